namespace Kelvanto.Manager;

/// <summary>The way into the race from the contents panel, and the read of its season entry before the roll.</summary>
public static class TrackEntry
{
    private static GameDatabase Database => GameDatabase.Instance;

    private static Firestore Store => FirebaseController.Instance.firestore;

    /// <summary>
    /// Leaves the main scene for a race on the course. It is refused, charging nothing, while something holds the
    /// stage (whose toast says so), while the field is not in play, and in the hour between two seasons.
    /// </summary>
    public static bool TryEnter(TrackContentType course)
    {
        if (!MayEnter())
        {
            return false;
        }

        Database.trackContentType = course;
        FirebaseController.Instance.firestoreListener.StopListen(FirestoreListenType.Postbox);
        LoadingSceneManager.LoadScene(nameof(SceneIndex.Track));
        return true;
    }

    /// <summary>Whether a race may begin now; a refusal's toast says why, where it has one.</summary>
    public static bool MayEnter()
    {
        if (Database.IsLockChangeStage() || !Database.Play.Mode.MayOpenRun)
        {
            return false;
        }

        return IsSeasonOpen();
    }

    /// <summary>Whether a race, first or again, may begin now; in the closing hour a toast says not.</summary>
    public static bool IsSeasonOpen()
    {
        if (TrackSeason.IsClosed(Database.today))
        {
            PopupManager.Instance.PopupTextNotification(UIViewLanguageType.TrackClosedHourText.Text());
            return false;
        }

        return true;
    }

    /// <summary>
    /// Reads the player's entry on the course's board of the season in force, which the race goes on from and later
    /// writes to, and only then uses one of the day's tries, stored at once. No entry means the season starts from 0.
    /// When the read fails, nothing is used: a notice says so and the player goes back to the main scene.
    /// </summary>
    public static async Task<bool> ReadSeasonEntry(TrackContentType course)
    {
        var season = Database.trackSeasonInfo.SeasonNo;
        var id = Store.uuid;
        FirestoreTrackUserInfo? entry;
        try
        {
            entry = (await Store.SeasonEntry(course, season, id).GetAsync()).ConvertTo<FirestoreTrackUserInfo>();
        }
        catch (CloudException failure)
        {
            LogController.LogFailure($"Track season entry {course}", failure);
            PopupNoticeController.Instance.PopupNoticeAlarm(
                UIViewLanguageType.TrackSeasonReadFailedText.Text(),
                () => LoadingSceneManager.LoadScene(nameof(SceneIndex.Main)));
            return false;
        }

        Database.Track.RaceSeasonNo = season;
        Database.trackSeasonBestDistance[course] = entry is not null && entry.UUID == id ? entry.Distance : 0;
        ManagerController.Instance.playerManager.playerData.SpendTrackTry();

        // The try goes out now, or a game that ends during the race would have it back.
        FirestoreBatchController.Instance.Commit();
        return true;
    }
}
