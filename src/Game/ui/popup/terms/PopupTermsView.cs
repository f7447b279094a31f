/*
 * Shows the two terms as cards above the back and agree buttons. The toggles write into the
 * model's bindables, and the agree button is enabled only while both are on, so switching either
 * off disables it at once.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>Each term on a card with its switch.</summary>
internal sealed class PopupTermsView(PopupTermsModel model) : Dialog(model, PopupSignUpTermsTitle)
{
    protected override Widget Build() =>
        Column(Space.Medium,
            Term(PopupSignUpTermsText1, PopupSignUpTermsFairPlayText, model.AgreesToFairPlay).Named("FairPlay"),
            Term(PopupSignUpTermsText2, PopupSignUpTermsText3, model.AgreesToStorage).Named("Storage"),
            Buttons(
                SignUpSteps.BackButton(model),
                TextButton(PopupSignUpTermsAgree.Text(), Tone.Buy, model.ClickAgree)
                    .Named("Agree")
                    .EnabledWhen(model.AgreesToBoth)));

    /// <summary>
    /// The toggle reads and writes the same bindable, so the model needs no handler of its own. The
    /// details sit in a scroll area, which lets a long text fit in the card.
    /// </summary>
    private static Flow Term(UIViewLanguageType promise, UIViewLanguageType details, Bindable<bool> isAgreed) =>
        Card(
            Row(Space.Medium,
                Paragraph(promise.Text(), TextStyle.Body).Growing(),
                new Toggle(isAgreed, isAgreed.Set).Named("Toggle")),
            Scroll(Paragraph(details.Text(), TextStyle.Detail)));
}
