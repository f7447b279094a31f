namespace Kelvanto.Popups;

/// <summary>A picture and a line about any reward.</summary>
public sealed class PopupRewardModel : RewardPopup
{
    private Sprite icon;
    private string text = "";

    /// <summary>The message may be a mail's title, so it is shown literally.</summary>
    public void Initialize(Sprite picture, string message) => (icon, text) = (picture, message);

    protected override Widget CreateView() =>
        Present(
            UIViewLanguageType.ButtonReward,
            Showcase(icon),
            Literal(text, TextStyle.Title, wraps: true).Centered().Tall(130),
            Hide);
}
