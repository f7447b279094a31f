/*
 * Turns minutes away into kills, and kills into gold and item stones, without simulating any play.
 * ForTimeAway checks and caps the span, GetKillMonster divides the runners' estimated total damage
 * by one monster's health and bounds the result, and CalculateItemStoneReward converts those kills
 * into stones. Nothing is paid or stored here: the caller pays the returned reward. The estimate
 * rests on the player's distance and upgrades at the moment of the call.
 */
namespace Kelvanto.Manager;

/// <summary>Estimates what the automatically summoned runners would have earned in a span of time.</summary>
public static class OfflineReward
{
    private const int LeastMinutesAway = 30;
    private const ulong SecondsInMinute = 60;
    private const float MillisecondsInMinute = 60_000;

    // However short the span or weak the runners, it pays as much as this many seconds at the top rate of kills.
    private const ulong GuaranteedSeconds = 300;

    private static PlayerManager Player => ManagerController.Instance.playerManager;

    /// <summary>
    /// Gold, monster health and stones all use this one value, so the whole absence counts as spent
    /// at the same distance.
    /// </summary>
    private static ulong Distance => Player.GetPlayerData(PlayerDataType.Distance);

    /// <summary>The reward for an absence, not yet paid; none for a short one, or outside the main scene.</summary>
    public static ReconnectReward? ForTimeAway(TimeSpan away)
    {
        // The constant works as an upper limit here, whatever its name says. Taking the minimum
        // before the cast keeps a very long span within int. The cast drops the fraction, so 29.9
        // minutes become 29 and earn nothing.
        var minutes = (int)Math.Min(away.TotalMinutes, GameConstants.MinReconnectRewardMinutes);
        if (GameDatabase.Instance.Scene != SceneIndex.Main || minutes < LeastMinutesAway)
        {
            return null;
        }

        Log($"[ReconnectReward] diff.TotalMinutes: {away.TotalMinutes} totalMinutes: {minutes}");
        var kills = GetKillMonster(minutes);
        var goldPerKill = DataController.Instance.GetOfflineMonsterKillGold(Distance);
        var gold = goldPerKill * kills;
        Log($"[ReconnectReward] Distance: {Distance}, Gold: {goldPerKill} KillMonsterCount: {kills}, Gold: {gold}");
        var itemStones = CalculateItemStoneReward(kills);
        Log($"[ReconnectReward] totalItemStoneReward: {itemStones}");

        // Below the cap the welcome shows the real time with its seconds; at the cap it shows the
        // capped time that the reward was worked out from.
        var shown = minutes < GameConstants.MinReconnectRewardMinutes ? away : TimeSpan.FromMinutes(minutes);
        var isAdReady = ManagerController.Instance.admobManager.IsReady(AdmobType.ReconnectDoubleReward);
        return new ReconnectReward($@"{shown:hh\:mm\:ss}", gold, itemStones, isAdReady);
    }

    public static ulong GetKillMonster(int totalMinutes)
    {
        var summonInterval = Player.rubyPowerUpLevelData.GetValue(RubyPowerUpType.AutoSummonBlipdashner);
        // The interval is in milliseconds: 30 minutes at 500 ms is 1,800,000 / 500, or 3,600
        // runners.
        var damage = GetBlipdashnerDamage((int)(totalMinutes * MillisecondsInMinute / summonInterval));
        var monsterHP = Util.GetMonsterHP(Distance);
        Log($"[OfflineReward] totalMinutes: {totalMinutes}, totalDamage: {damage} stageMonsterHP: {monsterHP}");

        // Whole-number division: damage that does not finish a monster is lost, and a health of
        // zero would throw.
        var kills = damage / monsterHP;
        Log($"[OfflineReward] Kill Monster: {kills}");
        // The multiplier acts as kills per second, so 30 minutes allow at most 1,800 times it.
        // This also keeps the number small enough for the cast to ulong at the end, which throws
        // on overflow.
        kills = BigInteger.Min(kills, GameConstants.MaxOfflineMultiplier * (ulong)totalMinutes * SecondsInMinute);
        Log($"[OfflineReward] Check Maximum Kill Monster Per minutes: {kills}");
        // Comes after the cap so that the guarantee wins: 4 minutes cap at 240 times the
        // multiplier but still pay 300.
        kills = BigInteger.Max(kills, GameConstants.MaxOfflineMultiplier * GuaranteedSeconds);
        Log($"[OfflineReward] Check Minimum Kill Monster Per minutes: {kills}");
        return (ulong)kills;
    }

    /// <summary>Half of what that many kills would drop on the field.</summary>
    public static ulong CalculateItemStoneReward(ulong killMonsterCount)
    {
        var buff = ManagerController.Instance.buffManager.GetBuffPercentage(BuffDataType.EarningItemStoneAmount);
        var amount = DataController.GetItemStoneAmount(Distance, buff, maxValue: false);
        Log($"[OfflineReward][ItemStone] Before Total killMonsterCount: {killMonsterCount}");
        // The chance is a percentage: 1,800 kills at 5 % give 90 drops, and a fraction of a drop
        // is cut off.
        var drops = (ulong)(killMonsterCount / 100f * DataController.BaseItemStoneChance);
        Log($"[OfflineReward][ItemStone] After Total killMonsterCount: {drops}, itemStoneAmount: {amount}, "
            + $"TotalCount: {amount * drops}");
        // Halved last, so that rounding costs less: 3 stones times 5 drops is 15, which pays 7.
        return amount * drops / 2;
    }

    /// <summary>The damage of that many runners, split into kinds of hit by the chances rather than by rolls.</summary>
    private static BigInteger GetBlipdashnerDamage(int count)
    {
        var formulas = DataController.Instance;
        var summonChance = formulas.GetBerserkerSummonChance();
        var criticalChance = formulas.GetCriticalChance();
        var berserkerCriticalChance = formulas.GetBerserkerCriticalChance();
        // Berserkers are split off first because they have a critical chance of their own. Of
        // 1,000 runners at 20 %, 200 are berserkers, and the other 800 are split by the ordinary
        // chance.
        var (berserkers, runners) = Split(count, summonChance);
        var (criticals, normals) = Split(runners, criticalChance);
        var (berserkerCriticals, berserkerNormals) = Split(berserkers, berserkerCriticalChance);
        Log($"[OfflineReward][Gold] TotalBlipdashnerCount: {count}, normal: {normals}, chance: {criticalChance}, "
            + $"normalCrit: {criticals}");
        Log($"[OfflineReward][Gold] TotalBlipdashnerCount: {count}, berserkerSummonChance: {summonChance}, "
            + $"berserkerCount: {berserkerNormals}, berserkerCritiChance: {berserkerCriticalChance}, "
            + $"berserkerCritCount: {berserkerCriticals}");

        // The four counts add up to the number of runners, so each runner deals damage exactly
        // once.
        var total = (formulas.GetBlipdashnerDamage() * normals)
            + (formulas.GetBlipdashnerCriticalDamage() * criticals)
            + (formulas.GetBerserkerDamage() * berserkerNormals)
            + (formulas.GetBerserkerCriticalDamage() * berserkerCriticals);
        Log($"[OfflineReward][Gold] GetBlipdashnerDamage: {total}");
        return total;
    }

    // With its skill running, the berserker chance can pass 100 %.
    private static (int Lucky, int Others) Split(int count, float percent)
    {
        // Without the limit, 250 runners at 130 % would give 325 lucky ones and -75 others, and
        // the negative count would take damage off the total. Fractions fall to the others.
        var lucky = Math.Min((int)(count / 100f * percent), count);
        return (lucky, count - lucky);
    }

    private static void Log(string line) => LogController.Log(GameLogType.InGame, line);
}
