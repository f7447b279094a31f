/*
 * Exercises the power-up families inside a running guest game: saving and loading, the order of
 * change events, the berserker popup, the costume cap with its buff, and the titles. Player and
 * PowerUps are looked up through the game on each use, so after a restart they read from the
 * managers that the game then holds. RaiseEachDifferently gives the kinds of a family distinct
 * levels, and Levels reads them in enum order for comparison.
 */
namespace Kelvanto.Tests.Data;

public sealed class PowerUpLevelTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest();

    private PlayerManager Player => game.Managers.playerManager;

    private PowerUpShop PowerUps => Player.PowerUps;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_level_of_every_family_saves_itself_and_loads_into_its_own_kind()
    {
        var gold = RaiseEachDifferently(PowerUps.Gold);
        var ruby = RaiseEachDifferently(PowerUps.Ruby);
        var costumes = RaiseEachDifferently(PowerUps.Costumes);
        var companions = RaiseEachDifferently(PowerUps.Companions);

        // Nothing here saves by hand. The wait outlasts the commit timer by 0.1, so the levels
        // must have been written by the scheduler before the kill.
        game.Wait(Constants.COMMIT_SCHEDULER_TIMER + 0.1);
        game.KillAndRestart();

        Assert.Equal(gold, Levels(PowerUps.Gold));
        Assert.Equal(ruby, Levels(PowerUps.Ruby));
        Assert.Equal(costumes, Levels(PowerUps.Costumes));
        Assert.Equal(companions, Levels(PowerUps.Companions));
        // Guards the comparison itself: with equal levels, two kinds that swapped their stored
        // values would go unnoticed.
        Assert.Equal([3, 4, 5, 6], companions);
    }

    [Fact]
    public void A_higher_summon_limit_is_announced_before_the_row_hears_of_it()
    {
        // Both events write into one list, because separate lists would not show which came first.
        // SpeedLevel is raised as a contrast, since it announces no new summon limit.
        List<string> heard = [];
        Player.goldPowerUpLevelData.AddValueChangedEvent(kind => heard.Add($"{kind}"));
        GameEventManager.Instance.AddValueChangedEvent(type => heard.Add($"{type}"));

        PowerUps.Gold.LevelUp(GoldPowerUpType.SpeedLevel, 1);
        PowerUps.Gold.LevelUp(GoldPowerUpType.SummonLevel, 1);

        Assert.Equal(["SpeedLevel", "ChangeMaxSummonCount", "SummonLevel"], heard);
    }

    [Fact]
    public void Only_the_last_level_of_critical_chance_introduces_the_berserker()
    {
        var gold = PowerUps.Gold;

        // A large raise of another kind and 998 levels of critical chance must open nothing. One
        // more level reaches the last and opens a single popup.
        gold.LevelUp(GoldPowerUpType.SpeedLevel, 499);
        gold.LevelUp(GoldPowerUpType.CriticalChanceLevel, 998);
        Assert.Empty(game.World.Popups.All);

        gold.LevelUp(GoldPowerUpType.CriticalChanceLevel, 1);
        Assert.Equal(PopupState.Shown, Assert.Single(game.World.Popups.All).State);
    }

    [Fact]
    public void A_costume_stops_at_its_last_level_with_the_buff_of_that_level_alone()
    {
        var costumes = PowerUps.Costumes;
        var changes = 0;
        Player.costumeLevelData.AddValueChangedEvent(_ => changes++);

        // The second call asks for 99 more and is cut off at level 10. The third finds the costume
        // full, so it logs the assert line and raises no event, which leaves two changes.
        costumes.LevelUp(CostumeType.BatMan, 3);
        costumes.LevelUp(CostumeType.BatMan, 99);
        costumes.LevelUp(CostumeType.BatMan, 1);

        Assert.Equal((10ul, 2), (costumes.GetLevel(CostumeType.BatMan), changes));
        // 200 is the buff of level 10 by itself. If the buff from the first raise stayed beside
        // it, the sum would be higher.
        Assert.Equal(200ul, game.Managers.buffManager.GetBuffPercentage(BuffDataType.EarningGold));
        Assert.Contains("[Assert] [Costume][LevelUp] Level Is Max Type: BatMan, Level: 10", game.GameLog);
    }

    [Fact]
    public void The_choice_of_costume_survives_a_restart()
    {
        PowerUps.Costumes.LevelUp(CostumeType.Shark, 1);
        Player.costumeLevelData.SetCostume(CostumeType.Shark);
        // Turning random choice on must not clear the costume picked just before; both are
        // expected back.
        Player.costumeLevelData.SetRandomCostume(true);

        game.Restart();

        Assert.Equal(CostumeType.Shark, Player.costumeLevelData.selectedCostume);
        Assert.True(Player.costumeLevelData.isRandomCostume);
    }

    [Fact]
    public void Titles_found_by_counting_from_the_first_reach_the_last()
    {
        // These lookups reach a title by its offset from the first of its group, so a language
        // entry inserted or moved in between would show up here as a wrong text.
        Assert.Equal(
            [
                UIViewLanguageType.BerserkerCriticalChance.Text(), UIViewLanguageType.CostumeShark.Text(),
                UIViewLanguageType.CostumeSharkAbility.Text(), UIViewLanguageType.UIViewFriendsBerserkerPowerUp4.Text(),
            ],
            [
                GoldPowerUpLevel.GetTitleLanguage(GoldPowerUpType.BerserkerCriticalChanceLevel),
                CostumeLevel.GetTitleLanguage(CostumeType.Shark),
                CostumeLevel.GetAbilityLanguage(CostumeType.Shark),
                FriendGoldPowerUpLevel.GetTitleLanguage(FriendsGoldPowerUpType.BerserkerCriticalChanceLevel),
            ]);
    }

    private static List<ulong> RaiseEachDifferently<TKind>(PowerUpFamily<TKind> family)
        where TKind : struct, System.Enum
    {
        foreach (var (place, kind) in System.Enum.GetValues<TKind>().Index())
        {
            // LevelUp takes an amount, not a target, so the present level is subtracted: place 0
            // ends at 3 and place 1 at 4. The numbers are unsigned, so a kind that starts above
            // its target would wrap to a huge amount.
            family.LevelUp(kind, (ulong)place + 3 - family.GetLevel(kind));
        }

        return Levels(family);
    }

    private static List<ulong> Levels<TKind>(PowerUpFamily<TKind> family)
        where TKind : struct, System.Enum => [.. System.Enum.GetValues<TKind>().Select(family.GetLevel)];
}
