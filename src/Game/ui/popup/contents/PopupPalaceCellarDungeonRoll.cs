namespace Kelvanto.Popups;

/// <summary>
/// Before a normal run: item stones buy a roll of the chest chance, ×1, ×2 or ×3 of the base, each roll replacing the
/// last. The run waits for its start button.
/// </summary>
public sealed class PopupPalaceCellarDungeonRoll : Popup
{
    private static readonly int MaxMultiplier = CellarRuns.ChestRollOdds.Length;

    private readonly Bindable<ulong> rate = new(PalaceCellarManager.Instance.ChestDropRate);
    private readonly Bindable<int> multiplier = new(1);
    private readonly Bindable<int> rolls = new(0);

    public override bool IsDismissible => false;

    /// <summary>The price that the cellar offered the roll at.</summary>
    public ulong RollPrice => PalaceCellarManager.Instance.Runs.RollPrice;

    public Source<string> RateText => rate.Map(value => $"{value}%");

    public Source<string> MultiplierText => multiplier.Map(value => $"x{value}");

    public Source<BigInteger> ItemStones => ManagerController.Instance.currencyManager.Balance(CurrencyDataType.ItemStone);

    /// <summary>Counts the rolls, so that the figures can swell as they change.</summary>
    public Source<int> Rolls => rolls;

    public Source<bool> CanRoll => ItemStones.Combine(multiplier, (stones, times) =>
        stones >= RollPrice && times < MaxMultiplier);

    public static string BaseRateText => $"{GameContents.PalaceCellarChestDropRate}%";

    public void ClickRateRoll()
    {
        var cellar = PalaceCellarManager.Instance;
        if (multiplier.Value >= MaxMultiplier || cellar.RollChestChance() is not { } times)
        {
            return;
        }

        rate.Set(cellar.ChestDropRate);
        multiplier.Set(times);
        rolls.Set(rolls.Value + 1);
    }

    public void ClickStart()
    {
        PalaceCellarManager.Instance.Play();
        Hide();
    }

    protected override Widget CreateView() => new PopupPalaceCellarDungeonRollView(this);
}
