/*
 * Turns power-up levels, buffs and distance into the numbers of a fight: gold, stones, damage,
 * chances and speeds. Damage is a chain in which each stage takes the previous result and raises
 * it: raw, then normal, critical, berserker and berserker critical for the runner. A companion's
 * chain branches off at the raw stage and runs through stages of its own. The Is methods roll a
 * chance, while the damage methods compute their stage without asking whether that roll succeeded,
 * so choosing the stage is up to the caller.
 */
namespace Kelvanto.Manager;

/// <summary>The balance formulas. Every call reads the levels and buffs of that moment.</summary>
public sealed class DataController : ManagerClass, ISingleton
{
    /// <summary>The percent chance that a kill drops item stones, without the ad buff.</summary>
    public const float BaseItemStoneChance = 8.19f;

    /// <summary>
    /// Chances and the ruby attack bonus are held in tenths of a percent, so 25 means 2.5. Being a
    /// float, it also keeps the division from dropping the fraction.
    /// </summary>
    private const float TenthsInPercent = 10;
    private const float AdsDamageBonus = 100;
    private const double SecondsInHour = 3600;
    private const double ReconnectRubyPerHour = 10;

    private readonly DamageArithmetic arithmetic = new();

    public static DataController Instance => World.Current.Get<DataController>();

    /// <summary>
    /// Shared by kill gold, running speed and grade 6 animation speed, so a change here moves all
    /// three.
    /// </summary>
    private static ulong FeverFactor => GameDatabase.Instance.IsFeverTime() ? 2ul : 1ul;

    /// <summary>One kill's gold before buffs; with <paramref name="maxValue"/>, the figure for previews.</summary>
    public static BigInteger GetGoldAmount(ulong distance, bool maxValue) =>
        maxValue ? DistanceFormulas.TopGoldRoll(distance) : DistanceFormulas.RollGold(distance, World.Current.Random);

    public static BigInteger GetMonsterHP(ulong distance) => DistanceFormulas.MonsterHP(distance);

    /// <summary>
    /// A preview passes no random source; otherwise the world's own one is handed over for the
    /// roll.
    /// </summary>
    public static ulong GetItemStoneAmount(ulong distance, ulong buff, bool maxValue) =>
        DistanceFormulas.ItemStones(distance, buff, maxValue ? null : World.Current.Random);

    /// <summary>
    /// The first matching arm wins, so each limit belongs to the next step: exactly 1 hour gives 9
    /// and exactly 6 hours gives 12.
    /// </summary>
    public static BigInteger GetReconnectMultiplier(double hours) => hours switch
    {
        < 1 => 8,
        < 3 => 9,
        < 6 => 10,
        _ => 12,
    };

    /// <summary>
    /// Nothing is given below a full hour; after that parts of an hour count and the fraction of a
    /// ruby is dropped, so 5400 seconds give 15.
    /// </summary>
    public static ulong GetReconnectRubyReward(double totalSeconds) =>
        totalSeconds < SecondsInHour ? 0 : (ulong)(totalSeconds / SecondsInHour * ReconnectRubyPerHour);

    public ulong GetMonsterKillGold(ulong distance)
    {
        var adsFactor = buffManager.IsOnTimerBuff(TimerBuffType.WatchAdsGold) ? 2ul : 1ul;
        // The ad and fever factors multiply, giving 4 when both run. The product is a BigInteger,
        // and one too large for a ulong becomes its maximum instead of throwing.
        return ulong.CreateSaturating(GetOfflineMonsterKillGold(distance) * (adsFactor * FeverFactor));
    }

    /// <summary>
    /// Leaves out the ad and fever factors. Multiplying before dividing keeps the buff on small
    /// amounts: 15 gold with a buff of 10 is 1650 / 100, so 16.
    /// </summary>
    public BigInteger GetOfflineMonsterKillGold(ulong distance) =>
        GetGoldAmount(distance, maxValue: false) * (100 + Buff(BuffDataType.EarningGold)) / 100;

    public float GetItemStoneChance() =>
        buffManager.IsOnTimerBuff(TimerBuffType.WatchAdsItemStoneDrop) ? 2 * BaseItemStoneChance : BaseItemStoneChance;

    public BigInteger GetRawDamage()
    {
        // The power-up's value is already doubled by its level; the balance counts on this second doubling by value.
        var attack = Value(GoldPowerUpType.AttackLevel);
        attack <<= Util.GetDamageMultiplier(attack);

        // The bought bonus, the attack buffs and the ad bonus are summed and applied once, so they
        // add up rather than multiply each other.
        var bonus = (Value(RubyPowerUpType.AttackLevel) / TenthsInPercent) + buffManager.GetAttackValue();
        if (buffManager.IsOnTimerBuff(TimerBuffType.WatchAdsDamage))
        {
            bonus += AdsDamageBonus;
        }

        return arithmetic.Raw(attack, bonus);
    }

    public BigInteger GetBlipdashnerDamage() => arithmetic.Raise(GetRawDamage(), buffManager.GetAttackPercentage());

    /// <summary>In percent.</summary>
    public float GetCriticalChance() => Value(GoldPowerUpType.CriticalChanceLevel) / TenthsInPercent;

    public bool IsCritical() => Util.GetPercentageChance(GetCriticalChance());

    public BigInteger GetBlipdashnerCriticalDamage() =>
        arithmetic.Raise(AsCritical(GetBlipdashnerDamage()), Buff(BuffDataType.CriticalPercentage));

    /// <summary>In percent.</summary>
    public float GetBerserkerSummonChance()
    {
        var bought = (float)Value(GoldPowerUpType.BerserkerSummonLevel) + Value(RubyPowerUpType.BerserkerSummonLevel);
        // The buff is in whole percent and is scaled to tenths before the sum: 25 bought with a
        // buff of 3 gives (25 + 30) / 10, so 5.5.
        return (bought + (TenthsInPercent * Buff(BuffDataType.BerserkerSummonChance))) / TenthsInPercent;
    }

    /// <summary>
    /// The unlock is tested first, so no roll is made while the berserker is locked.
    /// </summary>
    public bool IsBerserker() =>
        playerManager.IsUnlockBerserker() && Util.GetPercentageChance(GetBerserkerSummonChance());

    /// <summary>
    /// Starts from the critical damage, so the critical bonuses are already part of a berserker
    /// hit.
    /// </summary>
    public BigInteger GetBerserkerDamage() => AsBerserker(
        GetBlipdashnerCriticalDamage(),
        Value(GoldPowerUpType.BerserkerDamageLevel) + Value(RubyPowerUpType.BerserkerDamageLevel));

    /// <summary>In percent.</summary>
    public float GetBerserkerCriticalChance() => Value(GoldPowerUpType.BerserkerCriticalChanceLevel) / TenthsInPercent;

    public BigInteger GetBerserkerCriticalDamage() => AsBerserkerCritical(
        GetBerserkerDamage(),
        Value(GoldPowerUpType.BerserkerCriticalDamageLevel) + Value(RubyPowerUpType.BerserkerCriticalDamageLevel));

    /// <summary>
    /// Starts from raw damage, so the runner's attack percentage is not included, but the ad bonus
    /// is.
    /// </summary>
    public BigInteger GetFriendsDamage(FriendData data)
    {
        var factor = FriendsConstants.GetDamageMultiplierByLevel(data.grade, data.level.Value);
        var bonus = buffManager.GetFriendsAttackValue(data.type) + buffManager.GetFriendsAttackPercentage();
        return arithmetic.Raise(arithmetic.Multiply(GetRawDamage(), factor), bonus);
    }

    /// <summary>
    /// The kind's own critical value is applied before the critical bonuses shared with the runner,
    /// and the companions' percentage comes last.
    /// </summary>
    public BigInteger GetFriendsCritical(FriendData data)
    {
        var damage = arithmetic.Raise(GetFriendsDamage(data), buffManager.GetFriendsAttackCriticalValue(data.type));
        return arithmetic.Raise(AsCritical(damage), buffManager.GetFriendsCriticalPercentage());
    }

    public bool IsFriendBerserker() =>
        playerManager.IsUnlockBerserker()
        && Util.GetPercentageChance(Value(FriendsGoldPowerUpType.BerserkerSummonLevel) / TenthsInPercent);

    public BigInteger GetFriendBerserkerDamage(FriendData data) =>
        AsBerserker(GetFriendsCritical(data), Value(FriendsGoldPowerUpType.BerserkerDamageLevel));

    /// <summary>In percent.</summary>
    public float GetFriendBerserkerCriticalChance() =>
        Value(FriendsGoldPowerUpType.BerserkerCriticalChanceLevel) / TenthsInPercent;

    public BigInteger GetFriendBerserkerCriticalDamage(FriendData data) =>
        AsBerserkerCritical(GetFriendBerserkerDamage(data), Value(FriendsGoldPowerUpType.BerserkerCriticalDamageLevel));

    public ulong GetSpeed()
    {
        var speed = Value(GoldPowerUpType.SpeedLevel);
        // Whole-number arithmetic drops the fraction: a speed of 15 with a buff of 10 gains 1. The
        // cap comes after the fever doubling, so fever cannot exceed it.
        speed += speed * Buff(BuffDataType.Speed) / 100;
        return Math.Min(speed * FeverFactor, GameConstants.CHARACTER_MAX_SPEED);
    }

    public float GetGrade6AnimSpeed(FriendsType type)
    {
        var bonus = Buff(BuffDataType.Grade6FriendsAttackSpeed) + buffManager.friendsGrade6AttackSpeedBuff[type];
        return Math.Min(((bonus / 100f) + 1) * FeverFactor, FriendsConstants.MaxGrade6Speed);
    }

    /// <summary>The most runners that may be on the field at once.</summary>
    public ulong GetMaxSummon() => Value(GoldPowerUpType.SummonLevel);

    private BigInteger AsCritical(BigInteger damage)
    {
        var bought = Value(GoldPowerUpType.CriticalDamageLevel) + Value(RubyPowerUpType.CriticalDamageLevel);
        return arithmetic.Raise(damage, bought + Buff(BuffDataType.CriticalValue));
    }

    /// <summary>
    /// The bought percent and the value buff are summed into one raise; the percentage buff is a
    /// second raise on that result.
    /// </summary>
    private BigInteger AsBerserker(BigInteger criticalDamage, ulong boughtPercent)
    {
        var damage = arithmetic.Raise(criticalDamage, boughtPercent + Buff(BuffDataType.BerserkerAttackValue));
        return arithmetic.Raise(damage, Buff(BuffDataType.BerserkerAttackPercentage));
    }

    private BigInteger AsBerserkerCritical(BigInteger berserkerDamage, ulong boughtPercent) =>
        arithmetic.Raise(berserkerDamage, boughtPercent + Buff(BuffDataType.BerserkerCriticalValue));

    private ulong Value(GoldPowerUpType type) => playerManager.goldPowerUpLevelData.GetValue(type);

    private ulong Value(RubyPowerUpType type) => playerManager.rubyPowerUpLevelData.GetValue(type);

    private ulong Value(FriendsGoldPowerUpType type) => friendsManager.goldPowerUpLevelData.GetValue(type);

    private ulong Buff(BuffDataType type) => buffManager.GetBuffPercentage(type);
}
