/*
 * Shows a flag with the ruby and sapphire amounts side by side, on the dialog that RewardPopup
 * lays out. It only displays the amounts; confirming does nothing but hide it.
 */
namespace Kelvanto.Popups;

/// <summary>Celebrates another ten kilometres.</summary>
public sealed class Popup10kmReward : RewardPopup
{
    private UIViewLanguageType titleEnum;
    private ulong rubyRewardAmount;
    private ulong sapphireRewardAmount;

    /// <summary>
    /// Call this before the view is created, because CreateView reads the three fields once and
    /// doesn't follow later changes.
    /// </summary>
    public void Initialize(UIViewLanguageType title, ulong ruby, ulong sapphire) =>
        (titleEnum, rubyRewardAmount, sapphireRewardAmount) = (title, ruby, sapphire);

    protected override Widget CreateView() => Present(
        titleEnum,
        Showcase(Icons.Flag, raysScale: 2),
        Row(Space.Huge,
            Prize(CurrencyDataType.Ruby, rubyRewardAmount),
            Prize(CurrencyDataType.Sapphire, sapphireRewardAmount))
            .Centered(),
        Hide);

    private static Flow Prize(CurrencyDataType type, ulong amount) =>
        Amount(SpritesController.Instance.GetCurrencyIcon(type), Gain(amount), TextStyle.Title);
}
