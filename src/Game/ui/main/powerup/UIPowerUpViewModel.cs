/*
 * Holds the items of the three power-up tabs and keeps them current while the panel is enabled.
 * Purchases go from an item to its shop family; level, unit and costume events then refresh every
 * item, and a currency change refreshes those priced in it. OnEnabled and OnDisabled must stay
 * paired, since one adds the listeners that the other removes.
 */
using static System.Enum;

namespace Kelvanto.MainScene;

/// <summary>The panel where gold, rubies and sapphires buy lasting growth, which the shop stores as it sells it.</summary>
public sealed class UIPowerUpViewModel : BottomPanel
{
    private readonly LevelUpItem[] items;
    private IDisposable? levelsHeard;

    public UIPowerUpViewModel(PowerUpShop shop)
        : base("PowerUp")
    {
        GoldItems = [.. GetValues<GoldPowerUpType>().Select(type => new GoldPowerUpItem(shop.Gold, type, levelUpUnit))];
        RubyItems = [.. GetValues<RubyPowerUpType>().Select(type => new RubyPowerUpItem(shop.Ruby, type, levelUpUnit))];
        Costumes = [.. GetValues<CostumeType>().Select(type => new CostumeItem(shop.Costumes, type, levelUpUnit))];
        // Holds the same objects as the three lists, so one pass refreshes all tabs.
        items = [.. GoldItems, .. RubyItems, .. Costumes];
    }

    /// <summary>
    /// One instance is handed to every item. Its initializer runs before the constructor body,
    /// which needs it.
    /// </summary>
    public LevelUpUnit levelUpUnit { get; } = new(1, 10, 100, 500, 1000);

    public IReadOnlyList<LevelUpItem> GoldItems { get; }

    public IReadOnlyList<LevelUpItem> RubyItems { get; }

    public IReadOnlyList<CostumeItem> Costumes { get; }

    public Bindable<bool> RandomCostumeToggle { get; } = new(false);

    public void ClickLevelUpUnit() => levelUpUnit.Next();

    public void ToggleRandomCostume(bool enable)
    {
        // Stores the choice first, then publishes it to the switch; OnEnabled reads it back from
        // the same data.
        playerManager.costumeLevelData.SetRandomCostume(enable);
        RandomCostumeToggle.Set(enable);
    }

    internal override PanelShell CreateView() => new UIPowerUpView(this);

    protected override void OnEnabled()
    {
        // Reset comes before UpdateItems so that the rows are priced for the unit the panel opens
        // with.
        levelUpUnit.Reset();
        RandomCostumeToggle.Set(playerManager.costumeLevelData.isRandomCostume);
        UpdateItems();
        currencyManager.AddValueChangedEvent(OnCurrencyChanged);
        levelsHeard = gameEventManager.Listen(
            UpdateItems,
            GameEventType.LevelUpGoldPower,
            GameEventType.LevelUpRubyPower,
            GameEventType.LevelUpCostumePower,
            GameEventType.ChangeLevelUpUnitNumber,
            GameEventType.ChangeCostume);
    }

    protected override void OnDisabled()
    {
        currencyManager.DelValueChangedEvent(OnCurrencyChanged);
        levelsHeard?.Dispose();
    }

    private void OnCurrencyChanged(CurrencyDataType currency)
    {
        foreach (var item in items)
        {
            // A change in gold, for example, skips the ruby items, whose prices it cannot affect.
            if (item.Currency == currency)
            {
                item.UpdateData();
            }
        }
    }

    private void UpdateItems() => Array.ForEach(items, static item => item.UpdateData());
}
