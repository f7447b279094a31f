/*
 * Lays out three buff offers as cards above a closing hint. Build pairs the model's first three
 * slots with fixed texts and colours, Offer turns each pair into a card, and Caption fills the
 * card's button. The view keeps no state of its own: a press goes to the model with the slot's
 * type.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>A row for each buff, with the ads left today and the wait for the next.</summary>
internal sealed class PopupAdsBuffView(PopupAdsBuff model) : Dialog(model, PopupAdsBuffTitle)
{
    protected override float FrameWidth => Broad;

    /// <summary>
    /// Texts and colours go by position while icons and clicks go by slot.Type, so a new order of
    /// Slots would set a text beside another buff's icon. Fewer than three slots would throw here.
    /// </summary>
    protected override Widget Build() =>
        Column(Space.Small,
            Offer(model.Slots[0], PopupAdsBuffItemText1, PopupAdsBuffItemDurationText1, Theme.Salmon),
            Offer(model.Slots[1], PopupAdsBuffItemText2, PopupAdsBuffItemDurationText2, Theme.Gold),
            Offer(model.Slots[2], PopupAdsBuffItemText3, PopupAdsBuffItemDurationText3, Theme.Purple),
            Paragraph(PopupAdsBuffItemBottomText.Text(), TextStyle.Hint).Centered().Inset(top: Space.Small));

    private Flow Offer(PopupAdsBuff.Slot slot, UIViewLanguageType effect, UIViewLanguageType duration, Color color) =>
        Row(Space.Medium,
                IconTile(SpritesController.Instance.GetAdsBuffIcon(slot.Type), color, 144),
                Column(Space.Tiny, Text(effect.Text(), TextStyle.Heading), Text(duration.Text(), TextStyle.Detail))
                    .Growing(),
                new Button(Tone.Buy, () => model.ClickWatchAds(slot.Type), Caption(slot))
                    .Named(slot.Type.ToString())
                    .Sized(230, 136)
                    .EnabledWhen(slot.IsAvailable))
            .Skinned(Skin.Card)
            .Padded(Space.Medium);

    /// <summary>
    /// The second line is hidden while the countdown is an empty string, which leaves the ad count
    /// alone on the button.
    /// </summary>
    private static Flow Caption(PopupAdsBuff.Slot slot) =>
        Column(Space.None,
                Amount(SpritesController.Instance.adsIcon[0], slot.RemainText, TextStyle.Strong),
                Text(slot.CountdownText, TextStyle.Small).Centered().HiddenWhen(slot.CountdownText.Is("")))
            .Centered();
}
