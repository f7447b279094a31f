namespace Kelvanto.Popups;

/// <summary>The search for companions in a popup of its own, as the friends panel's grid offers it.</summary>
public sealed class PopupSearchFriendsModel : Popup
{
    private IDisposable? grade5Heard;

    public FriendsSearchContext context { get; } = new("0.0");

    protected override Widget CreateView() => Dialog.Of(
        this, UIViewLanguageType.PopupSearchFriendstitle, new FriendsSearchArea(context));

    protected override void OnEnabled()
    {
        context.Refresh();

        // A search made from here can find the first companion of grade 5, which brings grade 6 into reach.
        grade5Heard = GameEventManager.Instance.Listen(GameEvents.FindGrade5Friend, _ => context.Refresh());
    }

    protected override void OnDisabled() => grade5Heard?.Dispose();
}
