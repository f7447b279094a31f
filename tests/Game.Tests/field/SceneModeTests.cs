/*
 * Checks what the current scene mode allows: summoning runners, changing the stage and opening a
 * run. The first tests build a PlayState by hand and read its Mode, and the others drive a whole
 * game through intro, boss and scene change. A mode works out its answers from the state it was
 * given, so the tests set status, lock and hold and then just read them.
 */
namespace Kelvanto.Tests.Field;

public sealed class SceneModeTests
{
    /// <summary>
    /// Holding the runners stops summoning and nothing else, as the second case shows. A lock
    /// forbids a stage change and a run, yet runners may still leave during a boss stage. Loading
    /// and Pause allow a stage change while no lock is set, but neither summoning nor a run.
    /// </summary>
    [Theory]
    [InlineData(GameStatus.Playing, GameLockType.None, false, true, true, true)]
    [InlineData(GameStatus.Playing, GameLockType.None, true, false, true, true)]
    [InlineData(GameStatus.Playing, GameLockType.IsBossStage, false, true, false, false)]
    [InlineData(GameStatus.Playing, GameLockType.IsReadyStage, true, false, false, false)]
    [InlineData(GameStatus.Loading, GameLockType.None, false, false, true, false)]
    [InlineData(GameStatus.Pause, GameLockType.None, false, false, true, false)]
    public void The_main_field_lets_runners_out_while_it_runs_and_opens_runs_while_nothing_holds_it(
        GameStatus status, GameLockType held, bool runnersHeld, bool maySummon, bool mayChangeStage, bool mayOpenRun)
    {
        var play = new PlayState { Status = status, StageLock = held, RunnersHeld = runnersHeld };
        play.Enter(new MainFieldMode(play, () => { }, new Uncovered()));

        var mode = play.Mode;

        Assert.Equal(
            (maySummon, mayChangeStage, mayOpenRun), (mode.MaySummon, mode.MayChangeStage, mode.MayOpenRun));
    }

    [Fact]
    public void A_scene_without_a_field_summons_nothing_and_opens_no_run_even_while_played()
    {
        // No mode is entered here, so this reads what a new PlayState starts with. Playing alone
        // is not enough to summon.
        var play = new PlayState { Status = GameStatus.Playing };

        Assert.Equal(
            (SceneIndex.Intro, GameStageType.None, false, false),
            (play.Mode.Scene, play.Mode.Stage, play.Mode.MaySummon, play.Mode.MayOpenRun));
    }

    [Fact]
    public void The_game_is_at_the_intro_until_the_main_field_starts_and_then_plays_the_main_stage()
    {
        using var game = Play.AtIntro();
        game.SignUpAsGuest();
        Assert.Equal(SceneIndex.Intro, game.Database.Scene);

        game.EnterMainScene();
        var mode = game.Database.Play.Mode;

        // The manager and the play state have to share one instance, or they could give different
        // answers.
        Assert.Same(GameStageManager.Instance.mode, mode);
        Assert.Equal((SceneIndex.Main, GameStageType.Main), (game.Database.Scene, mode.Stage));
        Assert.True(mode.MayOpenRun);
    }

    [Fact]
    public void A_coming_boss_closes_the_menu_and_holds_every_run_until_its_fight_is_settled()
    {
        using var game = Play.AsNewGuest(seed: 7);
        game.RestartAt(200);
        game.Screen.Press("Menu");
        Assert.True(game.Screen.IsShown("PowerSave"));

        game.Managers.uiViewAnimationManager.StartBossStageAnimation();
        game.WaitUntil(() => GameController.Instance.bossMonster is not null);

        Assert.False(game.Screen.IsShown("PowerSave"));
        Assert.False(game.Database.Play.Mode.MayOpenRun);
        // The run has to open again at the same moment the stage lock is gone, so it is read right
        // after this wait with no step between.
        game.WaitUntil(() => game.Database.Play.Mode.MayChangeStage, timeout: 30);
        Assert.True(game.Database.Play.Mode.MayOpenRun);
    }

    [Fact]
    public void A_main_scene_that_goes_takes_its_mode_along_and_the_next_one_enters_its_own()
    {
        using var game = Play.AsNewGuest();
        var first = game.Database.Play.Mode;

        SceneTravel.LoadScene(nameof(SceneIndex.Main));
        game.Step();

        // One step after the load the old mode is gone, but the new field has not entered its own
        // yet. The scene is already Main and summoning is still refused.
        Assert.NotSame(first, game.Database.Play.Mode);
        Assert.Equal((SceneIndex.Main, false), (game.Database.Scene, game.Database.Play.Mode.MaySummon));
        game.WaitUntil(() => game.Database.Play.Mode is MainFieldMode);
        // The type alone would also fit the first mode, so the instance is compared again.
        Assert.NotSame(first, game.Database.Play.Mode);
    }

    /// <summary>
    /// Hands the work back as it came, so the mode can be built without a screen.
    /// </summary>
    private sealed class Uncovered : IWaitingScreen
    {
        public Task<T> WhileLoading<T>(Task<T> work) => work;
    }
}
