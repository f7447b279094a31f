namespace Kelvanto.Game;

/// <summary>
/// What may happen on the main field: summons while it runs, stage changes and runs while no lock holds it. It also
/// knows which stage the field plays.
/// </summary>
public sealed class MainFieldMode(PlayState play, Action clearForBoss, IWaitingScreen waiting)
    : SceneMode(play, SceneIndex.Main)
{
    public override GameStageType Stage => playingStage;

    /// <summary>Main or the delve dungeon; the runs played over them come back to it.</summary>
    public GameStageType playingStage { get; set; } = GameStageType.Main;

    public override bool MaySummon => Play.IsRunning;

    public override bool MayOpenRun => Play.IsPlaying && MayChangeStage;

    public override void ReadyBossStage() => clearForBoss();

    public override Task<T> WhileLoading<T>(Task<T> work) => waiting.WhileLoading(work);
}
