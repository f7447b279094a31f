namespace Kelvanto.Manager;

/// <summary>
/// One family of power-ups for sale. <see cref="Buy"/> is the whole transaction: it prices the step, refuses what
/// the balance does not cover, takes the price, adds the levels, stores them with the balance and announces
/// them, all in one call.
/// </summary>
public abstract class PowerUpFamily<TKind>(Checkout checkout, IReadOnlyDictionary<TKind, ulong> maxLevel)
    : ManagerClass
    where TKind : struct, System.Enum
{
    public abstract CurrencyDataType Currency { get; }

    protected abstract PowerUpLevels<TKind> Levels { get; }

    /// <summary>The reason that the currency log gives. Gold is spent without one.</summary>
    protected virtual string Reason => "";

    public ulong MaxLevel(TKind kind) => maxLevel[kind];

    public ulong GetLevel(TKind kind) => Levels.GetLevel(kind);

    /// <summary>The price of the levels from <paramref name="level"/> to <paramref name="level"/> + step.</summary>
    public virtual BigInteger GetNextLevelPrice(TKind kind, ulong level, ulong step)
    {
        var total = BigInteger.Zero;
        for (var passed = level; passed < level + step; passed++)
        {
            total += GetLevelUpPrice(kind, passed);
        }

        return total;
    }

    public bool Covers(BigInteger price) => checkout.Covers(Currency, price);

    /// <summary>Buys as many levels as one press of <paramref name="unit"/> passes, and says whether it did.</summary>
    public bool Buy(TKind kind, ulong unit)
    {
        var (level, step) = LevelSteps.From(GetLevel(kind), MaxLevel(kind), unit);
        if (step == 0 || !checkout.TryPay(Currency, GetNextLevelPrice(kind, level, step), Reason))
        {
            return false;
        }

        Grant(kind, step);
        return true;
    }

    /// <summary>Adds levels that were paid for elsewhere, or are a gift, and announces them as a purchase.</summary>
    public void Grant(TKind kind, ulong levels)
    {
        LevelUp(kind, levels);
        Announce();
    }

    /// <summary>Adds levels with everything that follows from them, short of the announcement.</summary>
    public abstract void LevelUp(TKind kind, ulong levels);

    protected abstract BigInteger GetLevelUpPrice(TKind kind, ulong level);

    protected abstract void Announce();

    /// <summary>Stores the family's document at once with the balance that paid, and reports the new level.</summary>
    protected void StoreAndReport(TKind kind)
    {
        playerManager.StorePowerUpLevels(Currency);
        FirebaseController.Instance.analyticsEvents.LevelUpEvent(kind.ToString(), GetLevel(kind));
    }

    protected void LogRefusal(string family, TKind kind) => LogController.Log(
        GameLogType.Assert, $"[{family}][LevelUp] Level Is Max Type: {kind}, Level: {GetLevel(kind)}");

    protected void LogLevelUp(string family, TKind kind) =>
        LogController.Log(GameLogType.InGame, $"[{family}][LevelUp] Type: {kind}, Level: {GetLevel(kind)}");

    /// <summary>What the player manager announces after any of its power-ups has gone up, bought or not.</summary>
    protected void AnnounceLevelUp(GameEventType levelUp)
    {
        gameEventManager.SendEvent(levelUp);
        SoundController.Instance.PlayEffect(AudioEffectType.LevelUp);
    }
}
