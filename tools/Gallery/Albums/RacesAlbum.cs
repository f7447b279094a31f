/*
 * Fills the race boards with made-up entries, then takes pictures of the race tab, its boards and
 * popups, and last the loadout of a real race. The entries go in before the panel is opened, so
 * the boards have rows from the start. The try count is the state to watch: it is 0 for the panel
 * and refill pictures, and back at its maximum before EnterRace.
 */
namespace Kelvanto.Gallery;

/// <summary>
/// The races beside the dungeons: their slots and points, the boards, the refill, the race guide and the loadout.
/// </summary>
public sealed class RacesAlbum : Album
{
    /// <summary>
    /// Two rivals share 1,520 to show a tie, and the names mix scripts and widths to test the rows.
    /// </summary>
    private static readonly (string Name, ulong Distance)[] Rivals =
        [("Comet", 1_840), ("바람돌이", 1_520), ("はやぶさ", 1_520), ("WWWWWWWWWWWW", 990), ("Moss", 610), ("Ivy", 75)];

    public override string Name => "races";

    public override void Shoot(Studio studio)
    {
        using var game = Play.AsNewGuest(studio.Options);
        var season = game.CurrentSeason();
        // One distance feeds three boards: Comet's 1,840 gives 5,520 for all time and 7,360
        // points.
        foreach (var (index, (name, distance)) in Rivals.Index())
        {
            game.AddTrackEntry("Track60", season, $"rival-{index}", name, distance);
            game.AddTrackEntry("Track60", "AllTimeHigh", $"rival-{index}", name, distance * 3);
            game.AddTrackEntry("Point", season, $"rival-{index}", name, 0, point: distance * 4);
        }

        // The player lands among the rivals: 1,250 falls between 1,520 and 990, and 6,260 points
        // between Comet's 7,360 and the 6,080 of the two tied. No all-time entry is added for the
        // player.
        game.AddTrackEntry("Track60", season, game.Id, "Tester", 1_250);
        game.AddTrackEntry("Track30", season, game.Id, "Tester", 420);
        game.AddTrackEntry("Point", season, game.Id, "Tester", 0, point: 6_260);
        game.RestartAt(2_400);
        game.Managers.playerManager.playerData.trackTryCount = 0;
        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("TabRaces");
        studio.Snap(game, "Panel");

        game.Screen.Press("Track60/Board");
        game.WaitOutToasts();
        studio.Snap(game, "Board");
        game.Screen.Press("TabAllTime");
        studio.Snap(game, "BoardAllTime");
        game.CloseAllPopups();

        game.Screen.Press("PointBoard");
        studio.Snap(game, "Points");
        game.Screen.Press("Main.LeaderboardTrackPoint/Rewards");
        studio.Snap(game, "PointRewards");
        game.CloseAllPopups();

        game.Screen.Press("Track30/Refill");
        studio.Snap(game, "Refill");
        game.CloseAllPopups();

        game.Screen.Press("TrackTutorial");
        studio.Snap(game, "Guide");
        game.Screen.Press($"Tab{PopupTrackTutorial.RewardPage}");
        studio.Snap(game, "GuideRewards");
        game.CloseAllPopups();

        game.Managers.playerManager.playerData.trackTryCount = GameConstants.TrackMaxTryCount;
        game.EnterRace(TrackContentType.Track60);
        game.WaitUntil(() => TrackGameController.Instance.Phase.Value == TrackRacePhase.Loadout);
        game.Screen.Press("Contents.InitContentTrackTutorial/Confirm");
        // While there is no loadout yet, the comparison gives null == true, which is false, so the
        // wait simply goes on.
        game.WaitUntil(() => game.Loadout()?.ButtonActive.Value == true);
        studio.Snap(game, "Loadout");
    }
}
