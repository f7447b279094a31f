/*
 * Lays out two cards over the model's bindables. Each entry is tied to one input text and one
 * click method of the model, and the result paragraph follows convertNumberText. Nothing is
 * computed here: the conversion is UnitConverter's, reached through the model.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>A card for the units and their converter, and one for coupons.</summary>
internal sealed class PopupGameInformationView(PopupGameInformationModel model)
    : Dialog(model, PopupGameInformationTitle)
{
    /// <summary>
    /// Both entries share this limit, so raising or lowering it for numbers changes the longest
    /// coupon code that can be typed as well.
    /// </summary>
    private const int LongestInput = 30;

    protected override Widget Build() =>
        Column(Space.Medium,
            Card(
                    Heading(Icons.Info, PopupGameInformationText1),
                    Paragraph(
                        $"{PopupGameInformationText2.Text()}\n{PopupGameInformationText3.Text()}", TextStyle.Detail),
                    Entry(
                        model.inputToConvertNumberText,
                        PopupGameInformationText5,
                        ButtonConvert,
                        model.ClickConvertUnitToNumber),
                    Paragraph(model.convertNumberText, TextStyle.Body).Centered().Named("Result"))
                .Named("Converter"),
            Card(
                    Heading(Icons.Coupon, PopupGameInformationText6),
                    Paragraph(PopupGameInformationText8.Text(), TextStyle.Detail),
                    Entry(model.couponInputText, PopupGameInformationText7, ButtonUse, model.ClickCoupon))
                .Named("Coupon"));

    private static Flow Heading(Sprite picture, UIViewLanguageType title) =>
        Row(Space.Small, Icon(picture, 64), Text(title.Text(), TextStyle.Heading));

    /// <summary>
    /// The same submit goes to the field and to the button, so both ways of sending run one method,
    /// which reads the text from the bindable.
    /// </summary>
    private static Flow Entry(Bindable<string> text, UIViewLanguageType hint, UIViewLanguageType verb, Action submit) =>
        Row(Space.Small,
            new TextInput(text) { Placeholder = hint.Text(), MaxLength = LongestInput, Submit = submit }.Named("Input")
                .Growing(),
            TextButton(verb.Text(), Tone.Switch, submit).Named("Submit").Wide(200));
}
