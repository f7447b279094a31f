/*
 * Shows the reward for time away and offers to take it plain or doubled. Neither button pays:
 * receiving only hides the popup, the ad hides it once watched, and the model pays as it hides.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>How long the player was away, and what it earned.</summary>
internal sealed class PopupReconnectRewardView(PopupReconnectRewardModel model)
    : Dialog(model, PopupReconnectRewardTitle)
{
    /// <summary>
    /// Reward is read as a plain value here, so Initialize must run before this; only the ad button
    /// follows a binding. With 0 item stones that slot is hidden and gold stands alone.
    /// </summary>
    protected override Widget Build() =>
        Column(Space.Medium,
            Showcase(SpritesController.Instance.contentsChestIcon[0]),
            Card(
                Amount(Icons.Timer, model.Reward.TimeText, TextStyle.Heading).Named("Duration"),
                Paragraph(PopupReconnectRewardText1.Text(), TextStyle.Detail).Centered(),
                Row(Space.Huge,
                        Slot(CurrencyDataType.Gold, model.Reward.Gold),
                        Slot(CurrencyDataType.ItemStone, model.Reward.ItemStones)
                            .ShownWhen(model.Reward.ItemStones > 0))
                    .Centered()),
            Buttons(
                TextButton(ButtonReceive.Text(), Tone.Buy, model.ClickReward).Named("Receive"),
                PictureButton(
                    SpritesController.Instance.adsIcon[0],
                    PopupReconnectRewardDouble.Text(),
                    Tone.Selected,
                    model.ClickAdsReward)
                    .Named("Double")
                    .ShownWhen(model.AdsButtonActive)));

    /// <summary>
    /// The amount shown is the undoubled one.
    /// </summary>
    private static Flow Slot(CurrencyDataType type, BigInteger amount) =>
        Amount(SpritesController.Instance.GetCurrencyIcon(type), Formatters.UnitString(amount), TextStyle.Title)
            .Named(type.ToString());
}
