/*
 * Draws one mail as a card with picture, amount, title, time left and a Receive button, each
 * mapped from the bound mail. MailTexts words the mail, Mailbox decides whether the button shows,
 * and a click passes the mail to the postbox model, which checks the remaining hours again before
 * claiming.
 */
namespace Kelvanto.Popups;

/// <summary>One mail: what is in it, what it says, how long it stays.</summary>
internal sealed class MailRow(PopupPostboxModel postbox) : BoundRow<FirestorePostBox>
{
    /// <summary>
    /// An amount of zero leaves the label under the picture empty instead of showing a gain of
    /// nothing.
    /// </summary>
    protected override Widget Build() =>
        Row(Space.Medium,
                Layers(
                    IconTile(Item.Map(MailTexts.Picture), Theme.Sky, Sizes.LargeTile),
                    Text(Item.Map(each => each.Amount == 0 ? "" : Gain(each.Amount)), TextStyle.Small)
                        .At(Align.Center, Align.End)),
                Column(Space.Tiny,
                        Literal(Item.Map(MailTexts.Title), TextStyle.Body, wraps: true),
                        Row(Space.Tiny,
                                Icon(Icons.Timer, Sizes.DetailIcon),
                                Text(Item.Map(RemainTime), TextStyle.Detail))
                            .Tall(42))
                    .Growing(),
                TextButton(UIViewLanguageType.ButtonReceive.Text(), Tone.Buy, () => postbox.ClickReward(Item.Value))
                    .Named("Receive")
                    .Wide(Sizes.NarrowRowButtonWidth)
                    .ShownWhen(Item.Map(Mailbox.IsClaimable)))
            .Skinned(Skin.Card)
            .Padded(Space.Medium, Space.Small)
            .Tall(Sizes.WrappingRow);

    /// <summary>
    /// Zero or negative hours give an empty text.
    /// </summary>
    private static string RemainTime(FirestorePostBox mail) =>
        MailTexts.HoursLeft(mail) is > 0 and var hours ? MailTexts.RemainTime(hours) : "";
}
