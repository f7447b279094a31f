namespace Kelvanto.Harness;

/// <summary>Steps into a race and through it, and around it.</summary>
public static class TrackSteps
{
    public static TrackGameController Race => TrackGameController.Instance;

    /// <summary>Enters the course from the main scene and waits for its scene.</summary>
    public static void EnterRace(this Play game, TrackContentType course)
    {
        if (!TrackRaces.Instance.Enter(course))
        {
            throw new InvalidOperationException($"The race on {course} was refused.");
        }

        game.WaitUntil(() => InScene(game, SceneIndex.Track) && game.World.Find<TrackGameController>() is not null);
    }

    /// <summary>Closes the first-time tutorial if it shows, starts from the loadout, and waits for the countdown.</summary>
    public static void WaitForCountdown(this Play game)
    {
        game.WaitUntil(() => Race.Phase.Value >= TrackRacePhase.Loadout);
        if (game.Screen.IsShown("Contents.InitContentTrackTutorial/Confirm"))
        {
            game.Screen.Press("Contents.InitContentTrackTutorial/Confirm");
        }

        game.PressStartOnLoadout();
        game.WaitUntil(() => Race.Phase.Value >= TrackRacePhase.Countdown);
    }

    /// <summary>Closes the first-time tutorial if it shows, and waits until the race runs.</summary>
    public static void WaitForStart(this Play game)
    {
        game.WaitForCountdown();
        game.WaitUntil(() => Race.Phase.Value == TrackRacePhase.Racing);
    }

    /// <summary>Lets the race run out and waits for its result.</summary>
    public static void WaitForResult(this Play game, double timeout = 400) =>
        game.WaitUntil(() => Race.Phase.Value == TrackRacePhase.Result, timeout: timeout);

    public static void BackInMain(this Play game) =>
        game.WaitUntil(() => InScene(game, SceneIndex.Main) && game.Database.gameStatus == GameStatus.Playing);

    /// <summary>Waits for the loadout's roll to end, and starts the race from it.</summary>
    public static void PressStartOnLoadout(this Play game)
    {
        game.WaitUntil(() => Loadout(game)?.ButtonActive.Value == true);
        game.Screen.Press("Contents.InitContentGame/Start");
    }

    public static PopupInitContentGame? Loadout(this Play game) =>
        game.World.Popups.All.OfType<PopupInitContentGame>().SingleOrDefault(popup => popup.State == PopupState.Shown);

    /// <summary>Puts an entry on a race board, or on the points board with <paramref name="board"/> "Point".</summary>
    public static void AddTrackEntry(
        this Play game, string board, string season, string id, string name, ulong distance, ulong point = 0) =>
        game.Operator.Set($"LeaderboardTrack/{board}/{season}/{id}", new Dictionary<string, object>
        {
            ["UUID"] = id,
            ["Name"] = name,
            ["Distance"] = distance,
            ["TrackPoint"] = point,
            ["IconIndex"] = 0,
        });

    /// <summary>The board of the season that the game holds.</summary>
    public static string CurrentSeason(this Play game) => $"Season{game.Database.trackSeasonInfo.SeasonNo}";

    private static bool InScene(Play game, SceneIndex scene) => game.World.Scenes.ActiveName == scene.ToString();
}
