/*
 * Lays out the name popups: a portrait with the question, the input, a warning and two buttons.
 * The popup supplies the buttons' particulars, while the text, warning and enabled state come from
 * NamePopup.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>The view of both name popups.</summary>
internal sealed class NameDialog(NamePopup model, UIViewLanguageType title, UIViewLanguageType question)
    : Dialog(model, title)
{
    public required Button Back { get; init; }

    public required Widget ConfirmCaption { get; init; }

    /// <summary>
    /// Runs from the input's Submit as well as from the button. Only the button is disabled here,
    /// so NamePopup.Submit checks ClickEnable again itself.
    /// </summary>
    public required Action Confirm { get; init; }

    protected override Widget Build() =>
        Column(Space.Medium,
            Row(Space.Medium,
                IconTile(SpritesController.Instance.GetPlayerUIIcon(0), Theme.Sky, 140),
                Paragraph(question.Text(), TextStyle.Light).Growing()),
            new TextInput(model.NameText)
            {
                Name = "Name",
                Placeholder = PopupSignInSetNameText3.Text(),
                MaxLength = NamePopup.LongestName,
                Submit = Confirm,
            }.With(input => input.TakeFocus()),
            SignUpSteps.Warning(model.WarningText),
            Buttons(
                Back.EnabledWhen(model.ClickEnable),
                new Button(Tone.Buy, Confirm, ConfirmCaption)
                    .Named("Confirm")
                    .Tall(ButtonHeight)
                    .EnabledWhen(model.ClickEnable)));
}
