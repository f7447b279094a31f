/*
 * Lays out the mailbox: the list of mails, a hint and the button that claims them all. Rows and
 * button both watch the model's list, which belongs to the player's data.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>The mails, and a button that claims them all.</summary>
internal sealed class PopupPostboxView(PopupPostboxModel model) : Dialog(model, PopupPostboxTitle)
{
    protected override float FrameWidth => Broad;

    protected override float? FrameHeight => 1200;

    /// <summary>
    /// The list's Version triggers a fresh claimable check, so the button is disabled when no mail
    /// qualifies.
    /// </summary>
    protected override Widget Build() =>
        Column(Space.Medium,
            ListWell(model.Mails, () => new MailRow(model), Icons.Mail, PopupPostboxBottomText2)
                .Named("Mails")
                .Growing(),
            Row(Space.Medium,
                Paragraph(PopupPostboxBottomText.Text(), TextStyle.Hint).Growing(),
                TextButton(ButtonAllReceive.Text(), Tone.Buy, model.ClickAllReceiveButton)
                    .Named("ReceiveAll")
                    .Wide(340)
                    .EnabledWhen(model.Mails.Version.Map(_ => model.Mails.Any(Mailbox.IsClaimable)))));
}
