/*
 * Covers the game with an opaque night screen that shows distance, gold and item stones from the
 * model's sources. Holding the background, pressing the off button and going back all end in the
 * model's ClickPowerSaveOff.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>The power-save screen. It is opaque, so nothing behind it is drawn.</summary>
internal sealed class UIPowerSaveView(UIPowerSaveViewModel model) : Canvas(CanvasOrder.PowerSave)
{
    private static readonly Skin Night = new(Theme.Scrim with { A = byte.MaxValue });

    protected override void OnCreated()
    {
        Name = "PowerSaveView";
        IsOpaque = true;
        Skin = Night;
        TouchArea? holdArea = null;
        // The callback needs the area it belongs to, so the variable is declared first and
        // captured; it is set by the time a press can run it. The model asks IsHeld 2.5 seconds
        // after the press and, if it is true, wakes the game 0.5 seconds later.
        holdArea = new TouchArea(() => model.BeginHold(() => holdArea!.IsHeld));
        AddRange([holdArea.Named("Hold"), Figures()]);
    }

    protected override bool OnBack()
    {
        // Returning true reports the back action as handled here.
        model.ClickPowerSaveOff();
        return true;
    }

    private static Flow Balance(CurrencyDataType type, Source<BigInteger> amount) =>
        Amount(SpritesController.Instance.GetCurrencyIcon(type), amount.Map(Formatters.UnitString), TextStyle.Title)
            .Named(type.ToString());

    private Flow Figures() =>
        Column(Space.Large,
                Icon(Icons.PowerSave, 200),
                Text(UIViewPowerSaveTitleText.Text(), TextStyle.Title.In(Theme.Lilac)).Centered(),
                Text(model.Distance.Map(Formatters.DistanceText), TextStyle.Banner).Centered().Named("Distance"),
                Balance(CurrencyDataType.Gold, model.Gold),
                Balance(CurrencyDataType.ItemStone, model.ItemStones),
                Text(UIViewPowerSaveHoldText.Text(), TextStyle.Hint.In(Theme.Lilac))
                    .Centered()
                    .Inset(top: Space.Huge),
                TextButton(ButtonPowerSaveOff.Text(), Tone.Quiet, model.ClickPowerSaveOff).Named("Off").Wide(420))
            .Centered();
}
