/*
 * Plays the endless way down below the road: entering it, gaining a metre per kill, meeting the
 * boss on the hundredth metre, moving back up and leaving again. Two distances are followed
 * throughout, the current depth in the delve manager and the record in the database; the record is
 * saved and doesn't drop when the player goes back. The stage lock ties the steps together: it is
 * held while entering and during a boss fight, so tests wait for IsUnlocked before going on. The
 * last test opens the explore entry over a running delve.
 */
namespace Kelvanto.Tests.Field.Contents;

public sealed class DelveTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(seed: 3);

    private static DelveDungeonManager Delve => DelveDungeonManager.Instance;

    private static ContentsStripContext Strip => Delve.Strip;

    private bool IsUnlocked => game.Database.stageChangeLock == GameLockType.None;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_kill_goes_a_metre_deeper_and_the_record_follows_into_the_save()
    {
        // The road and the delve count separately: after three kills below ground, the restart
        // must bring back 3 m of delve and still 600 m of road.
        game.RestartAt(600);
        game.EnterDelve();
        Assert.Equal(ContextEnumType.Index1, Strip.TopComponentsGameInfoActive.Value);
        Assert.Equal(GameContentsEnum.Delve, game.Managers.TilemapManager.currentTilemap.contentsType);

        for (var kill = 0; kill < 3; kill++)
        {
            game.KillFront();
        }

        Assert.Equal((3ul, 3ul), (Delve.distance, game.Database.delveDistance));
        Assert.Equal("-3M", game.Screen.TextOf("DelveDepth"));
        // The newest monster is summoned at the new depth and, as on the road, stands for the metre before it.
        Assert.Equal(2ul, GameController.Instance.normalEnemyList[^1].distance);

        game.Restart();

        Assert.Equal(3ul, game.Database.delveDistance);
        Assert.Equal(600ul, game.Distance);
    }

    [Fact]
    public void A_boss_guards_the_hundredth_metre_a_win_passes_it_and_a_loss_stays_with_automatic_tries_off()
    {
        // One metre short of the boss, so a single kill reaches 100 m and brings it on.
        game.RestartAtDepth(99);
        game.EnterDelve();
        game.KillFront();
        game.WaitUntil(() => GameController.Instance.bossMonster is { isBoss: true });
        Assert.Equal(BossMonsterType.DelveDungeonBoss, GameController.Instance.bossMonster!.bossMonsterType);
        game.WaitUntil(() => SoundController.Instance.playingBGM == AudioBgmType.MainSceneBoss);

        // Nobody strikes the boss, so the stage comes free only when the fight is lost. The depth
        // then stays at 100 and automatic tries are switched off.
        game.WaitUntil(() => IsUnlocked, timeout: 30);
        Assert.Equal((100ul, false), (Delve.distance, game.Managers.gameManager.isOnAutoBossTry));
        Assert.True(game.Screen.IsShown("DelveBoss"));
        AssertStripButtonsFit();
        game.WaitUntil(() => SoundController.Instance.playingBGM == AudioBgmType.MainScene);
        // With the boss unbeaten, an ordinary kill no longer leads deeper; the way on is the boss
        // button.
        game.KillFront();
        Assert.Equal(100ul, Delve.distance);

        // The attack is raised far enough for the tapping to win the fight that was lost before.
        game.Raise(GoldPowerUpType.AttackLevel, 50_000);
        game.Screen.Press("DelveBoss");
        // Waits for the depth and the free stage together, so the checks below see the fight fully
        // over.
        game.TapFieldUntil(() => Delve.distance == 101 && IsUnlocked);

        Assert.Equal(101ul, game.Database.delveDistance);
        Assert.False(game.Screen.IsShown("DelveBoss"));
    }

    [Fact]
    public void Going_back_keeps_the_record_and_the_way_down_again_counts_only_the_new_metres()
    {
        game.RestartAtDepth(250);
        game.EnterDelve();
        game.Screen.Press("DelveChangeDepth");
        Assert.Equal("-250M", game.Screen.TextOf("Depth"));
        // The choice is held between 0 and the record: 100 more at 250 changes nothing, and three
        // steps back give 150, 50 and 0 instead of going below zero.
        game.Screen.Press("On100");
        Assert.Equal("-250M", game.Screen.TextOf("Depth"));
        game.Screen.Press("Back100");
        game.Screen.Press("Back100");
        game.Screen.Press("Back100");
        Assert.Equal("-0M", game.Screen.TextOf("Depth"));
        game.Screen.Press("On100");
        game.Screen.Press("On100");
        game.Screen.Press("On10");
        game.Screen.Press("On10");
        game.Screen.Press("On10");
        game.Screen.Press("On10");
        game.Screen.Press("On1");
        // The depth chosen is 2 x 100 + 4 x 10 + 1 = 241. Ten kills lead to 251, but the record of
        // 250 grows by just one metre, as the first nine cover known ground.
        game.Screen.Press("Move");
        game.WaitUntil(() => game.Database.Play.IsRunning);

        for (var kill = 0; kill < 10; kill++)
        {
            game.KillFront();
        }

        Assert.Equal((251ul, 251ul), (Delve.distance, game.Database.delveDistance));
        game.Restart();
        Assert.Equal(251ul, game.Database.delveDistance);
    }

    [Fact]
    public void The_exit_takes_the_field_back_to_the_road_where_it_was_left()
    {
        game.RestartAt(437);
        game.EnterDelve();
        game.KillFront();

        game.Screen.Press("DelveExit");
        game.WaitUntil(() => game.Database.Play.IsRunning && game.Screen.IsShown("Distance"));

        Assert.Equal(GameStageType.Main, GameStageManager.Instance.playingStage);
        Assert.Equal(ContextEnumType.Index0, Strip.TopComponentsGameInfoActive.Value);
        Assert.Equal(MainGameStageType.Forest, game.Managers.TilemapManager.currentTilemap.stageType);
        Assert.Equal(GameContentsEnum.None, game.Managers.TilemapManager.currentTilemap.contentsType);
        // The enemy list is shared by road and delve, so monsters from below must not be left in
        // it after the change of field.
        Assert.All(GameController.Instance.normalEnemyList, monster => Assert.Equal(GameContentsEnum.None, monster.contentsType));
        game.OpenPanel<UIContentsViewModel>();
        Assert.True(game.Screen.Find("EnterDelve") is Button { IsEnabled: true });
    }

    [Fact]
    public void The_road_boss_is_refused_below_ground_and_the_delve_boss_leaves_the_road_offer_alone()
    {
        game.RestartAt(200);
        // With automatic retries off, the restart at 200 m leaves the road boss on offer through
        // its button, the state that the delve must not disturb.
        game.Managers.gameManager.SetAutoBossRetry(false);
        game.Restart();
        Assert.True(game.Screen.IsShown("BossRetry"));
        game.EnterDelve();

        // Called on the view model instead of pressed on screen, so the refusal is tested whether
        // or not the button shows below ground.
        game.Get<UIMainViewModel>().methodContext.ClickBossStage();
        game.Step();

        Assert.Contains(UIViewLanguageType.UIViewAnimationOnlyMainStageText.Text(), game.Screen.Texts);
        Assert.Null(GameController.Instance.bossMonster);
        Assert.True(game.Get<UIMainViewModel>().propertyContext.BossRetryButtonActive.Value);
    }

    [Fact]
    public void Entering_holds_the_stage_until_the_descent_has_begun()
    {
        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("EnterDelve");

        // Checked right after the press, before any time passes: the lock and the disabled button
        // keep a second entry out until the run is playing.
        Assert.Equal(GameLockType.IsReadyStage, game.Database.stageChangeLock);
        Assert.True(game.Screen.Find("EnterDelve") is Button { IsEnabled: false });
        game.WaitUntil(() => Delve.gameStatus == ContentsGameStatus.Playing);
        Assert.True(IsUnlocked);
    }

    // Pressed as the boss comes, the move is refused rather than leaving the stage held with no boss to free it; the
    // popup goes with the boss's start, and the boss then won is counted.
    [Fact]
    public void The_change_of_depth_closes_as_a_boss_comes_and_its_move_is_refused_while_the_boss_holds_the_stage()
    {
        game.RestartAtDepth(99);
        game.EnterDelve();
        game.Screen.Press("DelveChangeDepth");
        Assert.True(game.Managers.popupManager.IsOpen("Main.DelveChangeDistance"));

        // This kill reaches 100 m and makes the boss hold the stage. Move is pressed at once,
        // while the popup is still open, to catch the moment in between.
        game.KillFront();
        game.Screen.Press("Main.DelveChangeDistance/Move");
        Assert.Equal(UIViewLanguageType.UIViewAnimationBossStageText.Text(), game.Toast());
        game.WaitUntil(() => !game.Managers.popupManager.IsOpen("Main.DelveChangeDistance"));
        game.KillBoss();
        game.WaitUntil(() => IsUnlocked && game.Database.Play.IsRunning);

        Assert.Equal((101ul, 101ul), (Delve.distance, game.Database.delveDistance));
    }

    /// <summary>
    /// The expected numbers follow (depth / 100 - 1) mod 5. So 600 gives 5 mod 5 = 0 and 9,900
    /// gives 98 mod 5 = 3, and the count runs on past 10,000, where 10,100 gives 100 mod 5 = 0.
    /// </summary>
    [Theory]
    [InlineData(100ul, 0)]
    [InlineData(200ul, 1)]
    [InlineData(500ul, 4)]
    [InlineData(600ul, 0)]
    [InlineData(9_900ul, 3)]
    [InlineData(10_000ul, 4)]
    [InlineData(10_100ul, 0)]
    public void Each_land_has_five_bosses_in_turn(ulong depth, int bossNumber) =>
        Assert.Equal(bossNumber, DelveDungeonManager.BossNumber(depth));

    // The delve goes on behind the explore entry opened from it; a depth of the page opens once the record passes it.
    [Fact]
    public void The_explore_entry_opens_a_depth_as_the_delve_behind_it_passes_it()
    {
        // Depth3 stands for 3,900 m and Depth4 for 4,000 m. The first kill only reaches 3,900,
        // where the boss stands; beating it makes the record 3,901, which passes Depth3 but not
        // Depth4.
        game.RestartAtDepth(3_899);
        game.EnterDelve();
        game.Screen.Press("EnterExplore");
        Assert.False(IsEnabled("Depth3"));

        game.KillFront();
        Assert.False(IsEnabled("Depth3"));
        game.KillBoss();
        game.WaitUntil(() => game.Database.delveDistance == 3_901);

        Assert.True(IsEnabled("Depth3"));
        Assert.False(IsEnabled("Depth4"));
    }

    private bool IsEnabled(string button) => game.Screen.Find(button) is Button { IsEnabled: true };

    // With the boss's button below the other two, all three stay within the strip, none over another.
    private void AssertStripButtonsFit()
    {
        var strip = game.Screen.Find("DelveStrip").BoundsOnCanvas;
        var buttons = new[] { "DelveChangeDepth", "DelveBoss", "DelveExit" }
            .Select(name => game.Screen.Find(name).BoundsOnCanvas)
            .ToArray();
        Assert.All(buttons, button => Assert.True(
            button.X >= strip.X && button.Right <= strip.Right, $"{button} spills out of {strip}"));
        // Pairs a button only with those after it, so the three give (0,1), (0,2) and (1,2), and
        // none is compared with itself.
        Assert.All(
            buttons.Index().SelectMany(each => buttons.Skip(each.Index + 1), (each, other) => (each.Item, other)),
            pair => Assert.False(pair.Item.Overlaps(pair.other)));
    }
}
