namespace Kelvanto.Popups;

/// <summary>The search for companions in a popup of its own, as the friends panel's grid offers it.</summary>
public sealed class PopupSearchFriendsModel : Popup
{
    private const double AdTickSeconds = 0.5;

    public FriendsSearchContext context { get; } = new("0.0");

    protected override Widget CreateView() => Dialog.Of(
        this, UIViewLanguageType.PopupSearchFriendstitle, new FriendsSearchArea(context));

    protected override void OnEnabled()
    {
        context.Refresh();
        Every(AdTickSeconds, AdTickSeconds, context.RefreshAdsTimer, Timeline.Real);
    }
}
