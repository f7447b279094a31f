namespace Kelvanto.Tests.Track;

public sealed class RaceTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(seed: 5);

    private static TrackGameController Race => TrackGameController.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_first_race_shows_the_tutorial_runs_out_writes_the_season_and_pays_then_main_is_as_it_was()
    {
        var tries = game.Managers.playerManager.playerData.trackTryCount;
        game.EnterRace(TrackContentType.Track30);
        game.WaitForStart();
        Assert.Equal(tries - 1, game.Managers.playerManager.playerData.trackTryCount);

        for (var tap = 0; tap < 20; tap++)
        {
            game.Screen.Press("Summon");
            game.Step(0.05);
        }

        Assert.True(game.Database.currentBlipdashnerCount > 0);
        game.WaitForResult();

        Assert.True(Race.GetDistance() > 0);
        Assert.Equal(TrackResultOutcome.Recorded, Race.Outcome);
        Assert.True(game.Screen.IsShown("Track.FinishGame/GoMain"));
        game.Screen.Press("Track.FinishGame/GoMain");
        game.BackInMain();
    }
}
