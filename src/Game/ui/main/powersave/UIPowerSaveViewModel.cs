namespace Kelvanto.MainScene;

/// <summary>A dark screen with three figures, over a game that plays on.</summary>
public sealed class UIPowerSaveViewModel : ManagerClass
{
    private const double RefreshSeconds = 0.1;
    private const double HoldThatCommits = 2.5;
    private const double HoldThatWakes = 3;

    private UIPowerSaveView? view;
    private Activity? refresh;
    private Activity? hold;

    public Bindable<ulong> Distance { get; } = new(0);

    public Bindable<BigInteger> Gold { get; } = new(0);

    public Bindable<BigInteger> ItemStones { get; } = new(0);

    public void ClickPowerSaveOff() => gameManager.SetPowerSaveMode(false);

    /// <summary>A new press takes the place of the one before.</summary>
    public void BeginHold(Func<bool> isHeld)
    {
        hold?.Stop();
        hold = After(HoldThatCommits, () =>
        {
            if (isHeld())
            {
                hold = After(HoldThatWakes - HoldThatCommits, ClickPowerSaveOff);
            }
        });
    }

    protected override void OnCreated()
    {
        World.Messages.Listen(this, "ShowUIPowerSaveView", Show);
        World.Messages.Listen(this, "HideUIPowerSaveView", Hide);
    }

    protected override void OnDisabled() => ClickPowerSaveOff();

    private void Show()
    {
        Hide();
        RefreshTexts();
        view = Add(new UIPowerSaveView(this));
        refresh = Every(RefreshSeconds, RefreshSeconds, RefreshTexts);
    }

    private void Hide()
    {
        view?.Destroy();
        refresh?.Stop();
        hold?.Stop();
    }

    private void RefreshTexts()
    {
        Distance.Set(playerManager.GetPlayerData(PlayerDataType.Distance));
        Gold.Set(currencyManager.GetGold());
        ItemStones.Set(currencyManager.GetValue(CurrencyDataType.ItemStone));
    }
}
