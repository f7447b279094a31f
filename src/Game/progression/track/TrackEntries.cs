namespace Kelvanto.Manager;

/// <summary>
/// The ways into a race from the main scene: free with a try left, for rubies once the tries and the day's refill are
/// spent, and the refill itself.
/// </summary>
public static class TrackEntries
{
    public const ulong RetryPrice = 300;
    public const ulong TryCountRubyPrice = 500;

    private static GameDatabase Database => GameDatabase.Instance;

    private static ManagerController Managers => ManagerController.Instance;

    // Nothing is charged for a race that this build cannot run.
    private static bool HasTrackScene => World.Current.Scenes.IsRegistered(nameof(SceneIndex.Track));

    /// <summary>Whether a race may begin now: not in the closing hour, and not while the stage is held.</summary>
    public static bool MayEnter() => !Database.IsEndTrackSeason() && !Database.IsLockChangeStage();

    /// <summary>Enters a race; the race's own loadout takes the try. The main scene's music fades.</summary>
    public static bool GoTrack(TrackContentType race)
    {
        if (!MayEnter() || !HasTrackScene)
        {
            return false;
        }

        GoTrackScene(race);
        SoundController.Instance.StopBGM(instant: false);
        return true;
    }

    /// <summary>Enters a race for rubies, which are taken before the race's scene is loaded.</summary>
    public static bool GoTrackUsingCurrency(TrackContentType race)
    {
        if (!MayEnter())
        {
            return false;
        }

        var wallet = Managers.currencyManager;
        if (wallet.GetValue(CurrencyDataType.Ruby) < RetryPrice)
        {
            Managers.popupManager.PopupNotEnoughCurrency(CurrencyDataType.Ruby);
            return false;
        }

        if (!HasTrackScene || !wallet.MinusCurrency(CurrencyDataType.Ruby, RetryPrice, $"Track Content Retry {race}"))
        {
            return false;
        }

        GoTrackScene(race);
        return true;
    }

    /// <summary>
    /// Buys back the day's tries, once a day. Short of rubies, the toast says so and nothing changes.
    /// </summary>
    public static bool PurchaseTries()
    {
        var player = Managers.playerManager.playerData;
        var wallet = Managers.currencyManager;
        if (!player.ShowContentsRetryButton())
        {
            return false;
        }

        if (wallet.GetValue(CurrencyDataType.Ruby) < TryCountRubyPrice)
        {
            Managers.popupManager.PopupNotEnoughCurrency(CurrencyDataType.Ruby);
            return false;
        }

        if (!wallet.MinusCurrency(CurrencyDataType.Ruby, TryCountRubyPrice, "PopupPurchaseContentsTryCount"))
        {
            return false;
        }

        player.PurchaseContentsRetryCount();
        GameEventManager.Instance.SendEvent(GameEventType.PurchaseContentsRetryCount);
        return true;
    }

    /// <summary>Leaves the main field for the race's scene, through the loading scene.</summary>
    private static void GoTrackScene(TrackContentType race)
    {
        Managers.gameManager.EndGame();
        Database.trackContentType = race;
        FirebaseController.Instance.firestoreListener.StopListen(FirestoreListenType.Postbox);
        LoadingSceneManager.LoadScene(nameof(SceneIndex.Track));
    }
}
