/*
 * Checks play on the main road: runners, monsters in line, drops, champions, pauses and earnings.
 * Each test gets a seeded guest game, sets levels, clock or distance, and then lets game time pass
 * by steps, waits or taps until the state can be read. Several tests turn off part of the play,
 * such as the runners, so that what they count has one source.
 */
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.Field;

public sealed class FieldTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(seed: 7);

    private static GameController Field => GameController.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Kills_pay_gold_and_the_distance_survives_closing_the_window()
    {
        game.TapFieldUntil(distance: 7);

        game.Restart();

        Assert.Equal(7ul, game.Distance);
        Assert.InRange(game.Managers.currencyManager.GetGold(), 7, 1000);
    }

    [Fact]
    public void Runners_on_the_field_slow_down_again_when_fever_ends()
    {
        // Taken before the clock is moved to Saturday, so it holds the speed without fever.
        var normal = DataController.Instance.GetSpeed() / Constants.SPEED_MULTIFLIER;
        // Two seconds before fever ends at 13:00. The wait of 1.1 seconds that follows still
        // leaves time to summon a runner while fever lasts.
        var saturday = new DateTime(2026, 1, 3, 12, 59, 58, DateTimeKind.Utc);
        game.Database.today = saturday;
        game.Wait(1.1);
        game.Managers.gameManager.ClickSummonBlipdashner();
        game.Step();
        var runner = game.OnField<Character>().First(unit => unit.IsActive);
        Assert.True(runner.speed > normal);

        // Holding the runners keeps this one on the field until fever is over, so its speed can be
        // read afterwards.
        game.Database.StopCharacterMove(true);

        game.WaitUntil(() => !game.Database.IsFeverTime());
        game.Step();

        Assert.True(runner.IsActive);
        Assert.Equal(normal, runner.speed);
    }

    [Fact]
    public void Taps_summon_up_to_the_cap_and_no_faster_than_the_cooldown()
    {
        game.Raise(GoldPowerUpType.SummonLevel, 2);
        // The count below starts from zero, so runners that are already out have to be gone first.
        game.WaitUntil(() => game.Database.currentBlipdashnerCount == 0);

        game.Managers.gameManager.ClickSummonBlipdashner();
        // The second click comes in the same frame, inside the cooldown, and must not add a
        // runner.
        game.Managers.gameManager.ClickSummonBlipdashner();
        Assert.Equal(1ul, game.Database.currentBlipdashnerCount);

        for (var taps = 0; taps < 10; taps++)
        {
            game.TapField();
        }

        Assert.Equal("6/6", game.Screen.TextOf("Runners"));
        Assert.Equal(6, game.OnField<Character>().Count());
    }

    /// <summary>
    /// A monster stands for the metre before its own. From 21 the line counts on as 20, 21, 22, 23,
    /// but at 20 a boss is due, so the four of them stay at 19.
    /// </summary>
    [Theory]
    [InlineData(20, new ulong[] { 19, 19, 19, 19 })]
    [InlineData(21, new ulong[] { 20, 21, 22, 23 })]
    public void The_first_wave_counts_on_unless_a_boss_bars_the_way(ulong distance, ulong[] strengths)
    {
        game.RestartAt(distance);

        Assert.Equal(strengths, Field.normalEnemyList.Select(monster => monster.distance));
    }

    // A dungeon's monster stands for the metre before its own, as the road's do, and is some times as tough.
    [Theory]
    [InlineData(GameContentsEnum.Delve, 2)]
    [InlineData(GameContentsEnum.DelveExplore, 3)]
    [InlineData(GameContentsEnum.PalaceCellar, 4)]
    public void A_dungeon_monster_is_tougher_than_the_road_at_its_distance(GameContentsEnum contents, int times)
    {
        var group = game.Managers.objectPoolManager.SummonContentsNormalMonster(
            Field.PlaceInLine(0), MainGameStageType.Forest, contents, 1_000);

        Assert.Equal(
            (999ul, Util.GetMonsterHP(999) * times),
            (group.distance, group.currentMonster.maxHP));
        // The group was summoned by the test itself, so the test also hands it back.
        group.ReturnObject();
    }

    [Fact]
    public void A_monster_that_leaves_the_middle_of_the_line_is_the_one_removed()
    {
        // A copy, because returning a monster changes the live list that is compared below.
        var line = Field.normalEnemyList.ToList();

        line[2].ReturnObject();

        Assert.Equal([line[0], line[1], line[3]], Field.normalEnemyList);
    }

    [Fact]
    public void A_drop_that_the_pool_cannot_serve_is_credited_at_once_and_those_in_the_air_on_quit()
    {
        // With the runners held no kill pays gold, so the balance comes from the drops alone.
        game.Database.StopCharacterMove(true);
        for (var coins = 0; coins < ObjectPoolingManager.MaxDrops + 3; coins++)
        {
            MonsterDropItemManager.DropGold(10, Field.normalEnemySpawnPos);
        }

        // Only the three drops beyond the pool are paid at once, 3 x 10 = 30. The final 430 adds
        // the 400 of those still in the air, which makes 40 drops in the pool.
        Assert.Equal(30, game.Managers.currencyManager.GetGold());
        game.Restart();

        Assert.Equal(430, game.Managers.currencyManager.GetGold());
    }

    [Theory]
    [InlineData(FriendsType.Dwarf)]
    [InlineData(FriendsType.OldLady)]
    public void A_champion_walks_up_and_strikes_about_once_a_second(FriendsType champion)
    {
        game.Meet(champion);
        game.RestartAt(4001);
        // Without runners the hits counted below are the champion's own. The six seconds that
        // follow let it walk up before counting begins.
        game.Managers.gameManager.enableSummon = false;
        game.Wait(6);
        var hits = 0;
        using var counted = game.Managers.gameEventManager.Listen(GameEvents.AttackMonster, _ => hits++);

        game.Wait(20);

        Assert.InRange(hits, 14, 21);
    }

    [Fact]
    public void A_pause_whose_date_is_late_frees_the_screen_and_is_rewarded_when_it_comes()
    {
        // The function call for the date fails while this stands, so the length of the pause
        // cannot be settled yet.
        game.Faults.Refuse(request => request is Blipdash.Cloud.Protocol.Request.CallFunction);
        game.StayAway(TimeSpan.FromHours(1));
        Assert.True(game.Screen.IsShown("LoadingOverlay"));

        game.Wait(10);
        Assert.False(game.Screen.IsShown("LoadingOverlay"));
        game.Faults.Clear();
        game.WaitUntil(() => game.Managers.popupManager.IsOpen("Main.ReconnectReward"), timeout: 60);

        // The last digit of the seconds is left open, because the duration may run a few seconds
        // past the hour.
        Assert.StartsWith("01:00:0", game.Screen.TextOf("Duration"));
    }

    [Fact]
    public void Effects_off_and_power_save_earn_what_normal_play_earns()
    {
        var normal = EarningsOfTwoMinutes(_ => { });

        // Makes sure that enough was played for the equal results below to mean something.
        Assert.True(normal.Distance > 20);
        // Both runs use the same seed and levels, so distance, gold and stones have to match
        // exactly and not just roughly.
        Assert.Equal(normal, EarningsOfTwoMinutes(play => play.World.Preferences.SetBool("EffectOn", false)));
        Assert.Equal(normal, EarningsOfTwoMinutes(play => play.Managers.gameManager.SetPowerSaveMode(true)));
    }

    private static (ulong Distance, BigInteger Gold, ulong Stones) EarningsOfTwoMinutes(Action<Play> setUp)
    {
        using var play = Play.AsNewGuest(seed: 3);
        play.Raise(GoldPowerUpType.AttackLevel, 90);
        play.Raise(GoldPowerUpType.SummonLevel, 5);
        setUp(play);
        play.Wait(120);

        // Coins that are still in the air are paid by the quit.
        play.World.Quit();
        return (play.Distance, play.Managers.currencyManager.GetGold(), play.Balance(CurrencyDataType.ItemStone));
    }
}
