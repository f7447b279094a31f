namespace Kelvanto.Popups;

/// <summary>The players muted on this device, each of whom can be heard again.</summary>
public sealed class PopupChatBanUserListModel : Popup
{
    public BindableList<PopupChatBanUserSlot> Slots { get; } = new();

    private static PhotonChatController Chat => PhotonChatController.Instance;

    /// <summary>Lets the player's later lines come again; those already missed stay missed.</summary>
    public void ClickRemoveBanUser(PopupChatBanUserSlot slot)
    {
        Chat.RemoveBanUser(slot.UUID);
        Slots.Remove(slot);
    }

    protected override Widget CreateView() => new PopupChatBanUserListView(this);

    protected override void OnEnabled() =>
        Slots.SetItems(Chat.GetBanUserList().Select(id => new PopupChatBanUserSlot(id, Chat.GetBanUserName(id))));
}

/// <summary>A muted player: their id, and the name they had when they were muted.</summary>
public sealed record PopupChatBanUserSlot(string UUID, string nameText);
