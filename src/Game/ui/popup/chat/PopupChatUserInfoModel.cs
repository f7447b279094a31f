namespace Kelvanto.Popups;

/// <summary>The card of a player who wrote in the chat, from which they can be muted on this device.</summary>
public sealed class PopupChatUserInfoModel : Popup
{
    private const int LastTrophy = 3;

    public Bindable<PhotonChatMessage> messageInfo { get; } = new(new PhotonChatMessage());

    public Source<string> RankText => messageInfo.Map(message => Formatters.PlainRankText(message.Rank));

    public Source<Sprite> Icon => messageInfo.Map(message => Sprites.GetPlayerUIIcon(message.Icon));

    /// <summary>Only the first three places show a trophy.</summary>
    public Source<Sprite?> Trophy => messageInfo.Map(message =>
        message.Rank is >= 1 and <= LastTrophy ? Sprites.GetTrophyIcon(message.Rank - 1) : (Sprite?)null);

    private static SpritesController Sprites => SpritesController.Instance;

    public void SetMessage(PhotonChatMessage message) => messageInfo.Set(message);

    /// <summary>Mutes the player, whose lines then leave the chat at once.</summary>
    public void ClickBanUser()
    {
        PhotonChatController.Instance.AddBanUser(messageInfo.Value);
        Hide();
    }

    protected override Widget CreateView() => new PopupChatUserInfoView(this);
}
