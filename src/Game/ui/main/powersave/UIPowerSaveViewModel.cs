namespace Kelvanto.MainScene;

/// <summary>A dark screen with three figures, over a game that plays on.</summary>
public sealed class UIPowerSaveViewModel : FieldManagerClass
{
    private const double HoldThatCommits = 2.5;
    private const double HoldThatWakes = 3;

    private UIPowerSaveView? view;
    private Activity? hold;

    public Source<ulong> Distance => playerManager.BestDistance;

    public Source<BigInteger> Gold => currencyManager.Balance(CurrencyDataType.Gold);

    public Source<BigInteger> ItemStones => currencyManager.Balance(CurrencyDataType.ItemStone);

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
        Bind(gameManager.PowerSaving, Show);

        // Going into power save or out of it puts away the dialogs that may go.
        if (gameManager.PowerSaving.Subscribe(_ => PopupManager.Instance.HideAllUIPopup()) is { } hiding)
        {
            Own(hiding);
        }
    }

    protected override void OnDisabled() => ClickPowerSaveOff();

    private void Show(bool isOn)
    {
        Hide();
        if (isOn)
        {
            view = Add(new UIPowerSaveView(this));
        }
    }

    private void Hide()
    {
        view?.Destroy();
        hold?.Stop();
    }
}
