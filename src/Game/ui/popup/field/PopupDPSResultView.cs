/*
 * Lays out a settled damage check: a picture with the record mark over it, two labelled figures,
 * and a button that hides the popup. The model's Result is read while Build runs and is not
 * followed afterwards, so Initialize has to come before the view is created.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>The total and the damage per second, with a mark when the record fell.</summary>
internal sealed class PopupDPSResultView(PopupDPSResultModel model) : Dialog(model, PopupDPSResultTitle)
{
    /// <summary>
    /// ShownWhen is given a source, so the plain record flag is wrapped in a Bindable that is not
    /// set again.
    /// </summary>
    protected override Widget Build() =>
        Column(Space.Medium,
            Layers(
                Showcase(Icons.Dps, height: 300),
                Text(PopupDPSResultNewRecord.Text(), TextStyle.Title.In(Theme.Gold))
                    .Centered()
                    .Named("NewRecord")
                    .Pulsing(0.08f, seconds: 0.8f)
                    .At(Align.Center, Align.End)
                    .Inset(bottom: Space.Small)
                    .ShownWhen(new Bindable<bool>(model.Result.IsNewRecord))),
            Card(
                Figure(PopupDPSResultText1, model.Result.TotalDamage, "TotalDamage"),
                Figure(PopupDPSResultText2, model.Result.DamagePerSecond, "DamagePerSecond")),
            TextButton(ButtonConfirm.Text(), Tone.Buy, model.ClickClose).Named("Confirm"));

    private static Flow Figure(UIViewLanguageType title, BigInteger value, string name) =>
        Row(Space.Medium,
                Text(title.Text(), TextStyle.Body).Growing(),
                Text(Util.GetDPSTextFormat(value), TextStyle.Heading).Named(name))
            .Tall(Sizes.LineRow);
}
