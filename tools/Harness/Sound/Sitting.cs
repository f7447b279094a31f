namespace Kelvanto.Harness;

/// <summary>A way of playing for a while, whose sound is recorded.</summary>
public sealed record Sitting(string Name, Func<SoundRecorder, Play> Start, Action<Play, TimeSpan> Spend)
{
    private const ulong VeteranDistance = 195;

    /// <summary>A new player who taps, buys and fights through the screens.</summary>
    public static Sitting Keen { get; } = new("keen", StartNew, (game, time) => new ScriptedPlayer(game).PlayFor(time));

    /// <summary>A strong player who leaves the game to play itself.</summary>
    public static Sitting Veteran { get; } = new("veteran", StartAsVeteran, (game, time) => game.Wait(time.TotalSeconds));

    public static IReadOnlyList<Sitting> All { get; } = [Keen, Veteran];

    /// <summary>What the game asked of its loudspeaker, timed from the start of the sitting.</summary>
    public List<SoundRequest> Record(TimeSpan time)
    {
        var recorder = new SoundRecorder();
        using var game = Start(recorder);
        recorder.Requests.Clear();
        var startedAt = game.World.Time.RealNow;
        recorder.Clock = () => game.World.Time.RealNow - startedAt;
        RestartMusic(game);
        Spend(game, time);
        return recorder.Requests;
    }

    private static Play StartNew(SoundRecorder recorder) =>
        Play.AsNewGuest(new PlayOptions { Seed = 1, HasTutorials = true, Audio = recorder });

    private static Play StartAsVeteran(SoundRecorder recorder)
    {
        var game = Play.AsNewGuest(new PlayOptions { Seed = 2, Audio = recorder });
        game.BecomeVeteran(VeteranDistance);
        return game;
    }

    /// <summary>The sitting begins with its music, which may have started before the recording did.</summary>
    private static void RestartMusic(Play game)
    {
        var sound = game.Get<SoundController>();
        sound.StopBGM(instant: true);
        sound.PlayBGM(sound.playingBGM is AudioBgmType.None or AudioBgmType.IntroScene
            ? AudioBgmType.MainScene
            : sound.playingBGM);
    }
}
