namespace Kelvanto.MainScene;

/// <summary>The model of a level-up row: anything that is bought a step of levels at a time.</summary>
public abstract class LevelUpItem(LevelUpUnit unit)
{
    private readonly Bindable<LevelUpOffer> offer = new(new LevelUpOffer(ulong.MaxValue, 0, 0, "", ""));
    private readonly Bindable<bool> isAffordable = new(false);
    private readonly Bindable<bool> isCovered = new(false);

    public abstract string Name { get; }

    public abstract string Title { get; }

    public abstract Sprite Picture { get; }

    /// <summary>The colour behind the picture.</summary>
    public virtual Color Color => Theme.Sky;

    public abstract ulong MaxLevel { get; }

    public abstract CurrencyDataType Currency { get; }

    /// <summary>What the cover of a locked row says.</summary>
    public virtual string LockedText => UIViewLanguageType.BerserkerSlotOpenText.Text();

    public Source<LevelUpOffer> Offer => offer;

    /// <summary>Whether there is a level left to buy and the balance covers the step.</summary>
    public Source<bool> IsAffordable => isAffordable;

    public Source<bool> IsCovered => isCovered;

    protected static PlayerManager Player => ManagerController.Instance.playerManager;

    protected abstract ulong Level { get; }

    protected virtual bool IsLocked => false;

    /// <summary>The reason that the currency log gives. Gold is spent without one.</summary>
    protected virtual string Reason => "";

    private static CurrencyManager Wallet => ManagerController.Instance.currencyManager;

    /// <summary>Runs for every coin picked up, so it prices again only when the level or the step changed.</summary>
    public virtual void UpdateData()
    {
        var level = Math.Min(Level, MaxLevel);
        var step = Math.Min(unit.Value, MaxLevel - level);
        if (level != offer.Value.Level || step != offer.Value.Step)
        {
            var nextValue = step == 0 ? "" : GetValueString(level + step);
            offer.Set(new LevelUpOffer(level, step, GetNextLevelPrice(level, step), GetValueString(level), nextValue));
        }

        isAffordable.Set(step > 0 && Covers(offer.Value.Price));
        isCovered.Set(IsLocked);
    }

    /// <summary>Buys the step, and says whether it did.</summary>
    public bool ClickLevelUp()
    {
        UpdateData();
        var bought = offer.Value;
        if (bought.IsMax)
        {
            return false;
        }

        if (!isAffordable.Value)
        {
            PopupManager.Instance.PopupNotEnoughCurrency(Currency);
            return false;
        }

        if (!Pay(bought.Price))
        {
            return false;
        }

        LevelUp(bought.Step);
        return true;
    }

    protected abstract BigInteger GetLevelUpPrice(ulong level);

    protected abstract string GetValueString(ulong level);

    protected abstract void LevelUp(ulong step);

    protected virtual BigInteger GetNextLevelPrice(ulong level, ulong step)
    {
        var total = BigInteger.Zero;
        for (var passed = level; passed < level + step; passed++)
        {
            total += GetLevelUpPrice(passed);
        }

        return total;
    }

    private bool Covers(BigInteger price) =>
        Currency == CurrencyDataType.Gold ? Wallet.GetGold() >= price : Wallet.GetValue(Currency) >= price;

    private bool Pay(BigInteger price) => Currency == CurrencyDataType.Gold
        ? Wallet.MinusGold(price)
        : Wallet.MinusCurrency(Currency, (ulong)price, Reason);
}
