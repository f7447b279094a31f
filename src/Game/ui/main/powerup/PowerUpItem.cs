/*
 * Answers the questions LevelUpItem asks about level, price, currency and purchase by passing its
 * kind to a shared PowerUpFamily. It keeps no level of its own, so each read reflects the family's
 * present value. Subclasses add the look, value text and any lock.
 */
namespace Kelvanto.MainScene;

/// <summary>A row of one family of power-ups, which prices and sells it.</summary>
public abstract class PowerUpItem<TKind>(PowerUpFamily<TKind> family, TKind kind, LevelUpUnit unit)
    : LevelUpItem(unit)
    where TKind : struct, System.Enum
{
    public override string Name => Kind.ToString();

    public override ulong MaxLevel => family.MaxLevel(kind);

    public override CurrencyDataType Currency => family.Currency;

    protected TKind Kind => kind;

    protected override ulong Level => family.GetLevel(kind);

    protected override BigInteger GetNextLevelPrice(ulong level, ulong step) =>
        family.GetNextLevelPrice(kind, level, step);

    protected override bool Covers(BigInteger price) => family.Covers(price);

    protected override bool Buy(ulong levels) => family.Buy(kind, levels);
}
