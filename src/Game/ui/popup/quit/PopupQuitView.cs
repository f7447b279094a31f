/*
 * Lays out the quit question and its answers: going back closes the dialog itself, while the other
 * two buttons call the model.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>The question, and the ways to answer it.</summary>
internal sealed class PopupQuitView(PopupQuitModel model) : Dialog(model, ButtonQuit)
{
    /// <summary>
    /// Review opens the store page without closing the dialog, so the question still stands.
    /// </summary>
    protected override Widget Build() =>
        Column(Space.Large,
            MessageCard(Icons.Exit, Paragraph(PopupQuitText1.Text(), TextStyle.Body)),
            Buttons(
                TextButton(ButtonBack.Text(), Tone.Quiet, Close).Named("Back"),
                TextButton(ButtonGoReview.Text(), Tone.Switch, model.ClickReview)
                    .Named("Review")
                    .ShownWhen(StorePage.Exists),
                TextButton(ButtonQuit.Text(), Tone.Danger, model.ClickQuit).Named("Quit")));
}
