/*
 * Plays one race from entry to result and takes a picture at each stage. The race sets the pace:
 * Shoot waits until the track controller exists, then follows the phases Loadout, Racing and
 * Finishing in TrackSteps.Race, and presses buttons in between. The skill slots are filled before
 * Enter, because the DoubleTouch put in slot 4 is pressed during the race.
 */
namespace Kelvanto.Gallery;

/// <summary>The race: its intro, the tutorial, the countdown, the lane with a pack, the pause, "Finish!" and the result.</summary>
public sealed class RaceAlbum : Album
{
    public override string Name => "race";

    public override void Shoot(Studio studio)
    {
        using var game = Play.AsNewGuest(studio.Options);
        game.RestartAt(600);
        game.Managers.skillManager.SetContentsSkillSlot(0, SkillType.GoldBoost);
        game.Managers.skillManager.SetContentsSkillSlot(4, SkillType.DoubleTouch);
        TrackRaces.Instance.Enter(TrackContentType.Track30);
        game.WaitUntil(() => game.World.Find<TrackGameController>() is not null);
        studio.Snap(game, "Intro", settle: 0.5);
        game.WaitUntil(() => TrackSteps.Race.Phase.Value == TrackRacePhase.Loadout);
        studio.Snap(game, "Tutorial");
        game.WaitForCountdown();
        studio.Snap(game, "Countdown", settle: 0.3);
        game.WaitUntil(() => TrackSteps.Race.Phase.Value == TrackRacePhase.Racing);
        // Twelve presses with 0.05 between them spread the summoning over about 0.6 seconds, which
        // makes a pack and not a single runner.
        for (var tap = 0; tap < 12; tap++)
        {
            game.Screen.Press("Summon");
            game.Step(0.05);
        }

        game.Screen.Press($"Skill{SkillType.DoubleTouch}");
        game.Wait(8);
        studio.Snap(game, "Lane", settle: 0.05);
        // The count is remembered and the wait ends as soon as it rises, so the picture falls just
        // after a scroll step, whenever that comes.
        var steps = TrackSteps.Race.ScrollSteps.Value;
        game.WaitUntil(() => TrackSteps.Race.ScrollSteps.Value > steps);
        studio.Snap(game, "Topple", settle: 0.15);
        game.Screen.Press("Pause");
        studio.Snap(game, "Pause");
        game.Screen.Press("Track.PauseGame/Continue");
        game.WaitUntil(() => TrackSteps.Race.Phase.Value == TrackRacePhase.Finishing, timeout: 60);
        studio.Snap(game, "Finish", settle: 0.5);
        game.WaitForResult();
        studio.Snap(game, "Result");
    }
}
