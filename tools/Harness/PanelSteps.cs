namespace Kelvanto.Harness;

/// <summary>Steps on the bottom panels.</summary>
public static class PanelSteps
{
    private const double SlideSeconds = 0.3;

    /// <summary>Opens a panel, and waits for it to arrive.</summary>
    public static void OpenPanel<T>(this Play game)
        where T : BottomPanel
    {
        game.Get<T>().Show();
        game.WaitForPanel();
    }

    public static void WaitForPanel(this Play game) => game.Wait(SlideSeconds);

    /// <summary>Grows an open panel to its full height, or shrinks it back, and waits for the slide.</summary>
    public static void ToggleExpand(this Play game, string panel)
    {
        game.Screen.Press($"{panel}/Expand");
        game.WaitForPanel();
    }

    /// <summary>Brings a balance to exactly this amount.</summary>
    public static void SetBalance(this Play game, CurrencyDataType currency, ulong amount)
    {
        var wallet = game.Managers.currencyManager;
        _ = currency == CurrencyDataType.Gold
            ? wallet.MinusGold(wallet.GetGold())
            : wallet.MinusCurrency(currency, wallet.GetValue(currency), nameof(SetBalance));
        wallet.PlusCurrency(currency, amount, nameof(SetBalance));
    }
}
