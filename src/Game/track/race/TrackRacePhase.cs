namespace Kelvanto.Track;

/// <summary>Where a race is, from the scene's start to its result, as the display shows it.</summary>
public enum TrackRacePhase
{
    Intro,
    Loadout,
    Countdown,
    Racing,
    Finishing,
    Result,
}
