namespace Kelvanto.MainScene;

/// <summary>
/// The model of a level-up row: anything that is bought a step of levels at a time. It shows the offer; the price
/// and the purchase are the progression's.
/// </summary>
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

    /// <summary>Runs for every coin picked up, so it prices again only when the level or the step changed.</summary>
    public virtual void UpdateData()
    {
        var (level, step) = LevelSteps.From(Level, MaxLevel, unit.Value);
        if (level != offer.Value.Level || step != offer.Value.Step)
        {
            var nextValue = step == 0 ? "" : GetValueString(level + step);
            offer.Set(new LevelUpOffer(level, step, GetNextLevelPrice(level, step), GetValueString(level), nextValue));
        }

        isAffordable.Set(step > 0 && Covers(offer.Value.Price));
        isCovered.Set(IsLocked);
    }

    /// <summary>Buys the step, and says whether it did.</summary>
    public bool ClickLevelUp() => Buy(unit.Value);

    protected abstract string GetValueString(ulong level);

    protected abstract BigInteger GetNextLevelPrice(ulong level, ulong step);

    protected abstract bool Covers(BigInteger price);

    /// <summary>Has the progression buy as many levels as a press of <paramref name="levels"/> passes.</summary>
    protected abstract bool Buy(ulong levels);
}
