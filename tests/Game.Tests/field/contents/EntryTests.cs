using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.Field.Contents;

public sealed class EntryTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(seed: 1);

    public EntryTests() => game.RestartAtDepth(4_000);

    public void Dispose() => game.Dispose();

    // While anything holds the stage, no way in takes a try, a key or opens its popup; the toast names the hold.
    [Theory]
    [InlineData("EnterDelve")]
    [InlineData("EnterExplore")]
    [InlineData("EnterCellar")]
    public void No_dungeon_is_entered_while_the_stage_is_held(string entry)
    {
        game.Database.GoldKey = 1;
        game.OpenPanel<UIContentsViewModel>();
        game.Database.stageChangeLock = GameLockType.IsBossStage;

        game.Screen.Press(entry);
        game.Step();

        Assert.Contains(UIViewLanguageType.UIViewAnimationBossStageText.Text(), game.Screen.Texts);
        Assert.Empty(game.World.Popups.All);
        Assert.Equal(GameStageType.Main, GameStageManager.Instance.playingStage);
        Assert.Equal(
            (5ul, 5ul, 1ul),
            (DelveExploreManager.delveDungeon.TryRemainCount, PalaceCellarManager.Data.TryRemainCount, game.Database.GoldKey));
    }

    // A panel or a level choice left open over midnight shows the new day's tries without being opened again.
    [Fact]
    public void The_tries_shown_follow_the_daily_refill()
    {
        DelveExploreManager.delveDungeon.TryRemainCount = 0;
        PalaceCellarManager.Data.TryRemainCount = 0;
        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("EnterCellar");
        game.Step();
        Assert.Equal(("0/5", "0/5", "0/5"), TriesShown());

        game.Service.Clock.Advance(TimeSpan.FromDays(1));
        game.Database.today += TimeSpan.FromDays(1);
        game.Wait(61, frameSeconds: 0.5);

        Assert.Equal(("5/5", "5/5", "5/5"), TriesShown());

        (string Explore, string Cellar, string Levels) TriesShown() =>
            (game.Screen.TextOf("ExploreTries"), game.Screen.TextOf("CellarTries"),
                game.Screen.TextOf("Main.PalaceCellarDungeon/Tries"));
    }
}
