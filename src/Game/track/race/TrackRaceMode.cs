namespace Kelvanto.Track;

/// <summary>What may happen in the race: runners are sent while it runs; the stage never changes and no run opens.</summary>
public sealed class TrackRaceMode(PlayState play) : SceneMode(play, SceneIndex.Track)
{
    public override bool MaySummon => Play.IsRunning;

    public override bool MayChangeStage => false;
}
