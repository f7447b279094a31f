namespace Kelvanto.Data;

/// <summary>
/// The play of the moment, which outlives the scenes: the mode of the scene in play, how far its play has gone, the
/// stage lock, whether the runners are held still, and how many of them are out.
/// </summary>
public sealed class PlayState
{
    public PlayState() => Mode = new SceneMode(this, SceneIndex.Intro);

    public SceneMode Mode { get; private set; }

    public GameStatus Status { get; set; }

    public GameLockType StageLock { get; set; } = GameLockType.None;

    /// <summary>A cut-in, a tutorial or a pause holds the runners where they are.</summary>
    public bool RunnersHeld { get; set; }

    public ulong RunnerCount { get; set; }

    public bool PowerSaveMode { get; set; }

    public bool IsLoadingScreen { get; set; }

    public bool IsOnTutorial { get; set; }

    /// <summary>The distance chosen for the delve dungeon, which the display keeps at the distance it shows.</summary>
    public ulong ChosenDistance { get; set; }

    public bool IsPlaying => Status == GameStatus.Playing;

    /// <summary>The field is played and nothing holds the runners.</summary>
    public bool IsRunning => IsPlaying && !RunnersHeld;

    public bool IsBossFight => StageLock == GameLockType.IsBossStage;

    public void Enter(SceneMode mode) => Mode = mode;

    /// <summary>Enters the plain mode of a scene that has no mode of its own.</summary>
    public void Enter(SceneIndex scene) => Enter(new SceneMode(this, scene));

    /// <summary>
    /// Lets go of a scene that is going away. Its mode may hold its objects, so the plain mode of the same scene
    /// stands in until the next scene enters its own: the loading scene between them is no scene in play.
    /// </summary>
    public void LeaveScene() => Enter(Mode.Scene);

    /// <summary>A new game on the field or the race: no runner is out yet.</summary>
    public void StartPlaying()
    {
        RunnerCount = 0;
        Status = GameStatus.Playing;
    }
}
