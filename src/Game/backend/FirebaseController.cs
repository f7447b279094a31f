namespace Kelvanto.FB;

/// <summary>
/// The root of the online side: the back-end services, the sign-in status, the server's date, and the player's
/// documents as they were at sign-in.
/// </summary>
public sealed class FirebaseController : Component, ISingleton
{
    public const string LowQualityModeKey = "LowQualityMode";

    private const string PushTokenKey = "FCM";
    private const double SignInDelay = 1;

    private readonly CloudConnection cloud;

    public FirebaseController(CloudConnection cloud)
    {
        this.cloud = cloud;
        remoteConfig = new FirebaseRemoteConfig(cloud.RemoteConfig);
        firestore = new Firestore(cloud);
        firestoreListener = new FirestoreListen(firestore);
        analyticsEvents = new FirebaseAnalyticsEvents(cloud.Analytics);
        storage = new FirebaseStorageHandler(cloud.Files);
        auth = new FbAuth(cloud, this);
    }

    public static FirebaseController Instance => World.Current.Get<FirebaseController>();

    public FirebaseRemoteConfig remoteConfig { get; }

    public Firestore firestore { get; }

    public FirestoreListen firestoreListener { get; }

    public FirebaseAnalyticsEvents analyticsEvents { get; }

    public FirebaseStorageHandler storage { get; }

    public FbAuth auth { get; }

    public FirebaseAuthStatus authStatus { get; set; }

    /// <summary>How much of the player's game has been loaded, from 0 to just below 1.</summary>
    public float loadingProgress { get; internal set; }

    public FirestoreUserFormat userInfo { get; internal set; } = new();

    // The documents as sign-in read them, kept by the features that they belong to.
    public Dictionary<string, ulong> userSkillLevel => World.Get<SkillManager>().storedLevels;

    public FirestoreCurrency userCurrency => World.Get<CurrencyManager>().storedBalances;

    public FirestoreItemDrawLevel userItemDrawLevel => World.Get<ItemManager>().storedDrawLevels;

    public FirestoreGoldPowerUp userGoldPowerUpLevel => World.Get<PlayerManager>().storedGoldPowerUps;

    public FirestoreRubyPowerUp userRubyPowerUpLevel => World.Get<PlayerManager>().storedRubyPowerUps;

    public FirestoreCostumePowerUp userCostumePowerUpLevel => World.Get<PlayerManager>().storedCostumes;

    public FirestoreFriendsGoldPowerUp userFriendsPowerUpLevel => World.Get<FriendsManager>().storedGoldPowerUps;

    public FirestoreDailyContents delvelDungeonInfo => World.Get<DungeonRecords>().Delve;

    public FirestoreUserGameInfo userGameInfo => World.Get<PlayRecords>().storedGameInfo;

    public List<FirestoreFriend> userFriendsList => World.Get<FriendsManager>().storedFriends;

    public List<FirestoreItemData> userSwordItemList => World.Get<ItemManager>().StoredItems(ItemType.Sword);

    public List<FirestoreItemData> userAxeItemList => World.Get<ItemManager>().StoredItems(ItemType.Axe);

    public List<FirestoreItemData> userRingItemList => World.Get<ItemManager>().StoredItems(ItemType.Ring);

    public List<FirestoreContentsItemData> userContentsItemList => World.Get<SoulGear>().Stored;

    public bool IsSignedIn() => auth.isSignedIn;

    /// <summary>
    /// Sets the game clock to the server's. After a failure the clock is as it was, and
    /// <see cref="GameDatabase.isFetchingToday"/> stays set until a later call succeeds.
    /// </summary>
    public async Task<DateTime> GetTodayFromServer()
    {
        var database = GameDatabase.Instance;
        database.isFetchingToday = true;
        LogController.Log(GameLogType.InGame, "[GetTodayFromServer] Start");
        try
        {
            var answer = await cloud.Functions.CallAsync("getToday");
            database.today = Util.ConvertFromUnixTimestamp(Convert.ToDouble(answer["Timestamp"]));
            database.isFetchingToday = false;
            LogController.Log(GameLogType.InGame, $"[GetTodayFromServer] Get From Firebase Today: {database.today}");
        }
        catch (CloudException error)
        {
            LogController.LogFailure("GetTodayFromServer", error);
        }

        return database.today;
    }

    /// <summary>Stores this device's push token with the player, if it has one that is new.</summary>
    public void CheckFCMToken()
    {
        var token = World.Preferences.GetString(PushTokenKey);
        if (token.Length > 0 && token != userInfo.FcmToken)
        {
            FirestoreBatchController.Instance.AddUpdateBatch(firestore.UserDocument, nameof(userInfo.FcmToken), token);
            userInfo.FcmToken = token;
        }
    }

    protected override void OnCreated()
    {
        var quality = World.Preferences.GetBool(LowQualityModeKey) ? GameQualityMode.Low : GameQualityMode.Normal;
        World.Display.TargetFrameRate = GameConstants.GameQualityValue[quality];
        cloud.Analytics.Failed += error => World.DebugLog($"An analytics event was not written: {error.Message}");
    }

    protected override void OnStarted() => Run(() => Begin(cloud.Ready));

    private async Task Begin(Task ready)
    {
        try
        {
            await OfflineNotice.ShowWhileStalled(ready, cloud.Reachability);
        }
        catch (CloudException error)
        {
            CannotStart(error);
            return;
        }

        Subscribe();
        After(SignInDelay, auth.Initialize);
    }

    /// <summary>Nothing may be played or written over a save that cannot be read, so it is kept as it is.</summary>
    private void CannotStart(CloudException error)
    {
        analyticsEvents.SendCustomEvent("WaitForFirebaseReadyCrash", "Crash");
        LogController.LogFailure("WaitForFirebaseReady", error);
        if (error.Error == CloudError.Damaged && cloud.LocalSave is { } save && save.IsDamaged())
        {
            var where = UIViewLanguageType.PopupNoticeDamagedFileText.Text(save.File);
            World.Current.Get<INotices>().PopupDamagedFile(where, () => Run(StartAnew));
            return;
        }

        var message = UIViewLanguageType.PopupNoticeCannotStartText.Text(error.Message);
        World.Current.Get<INotices>().PopupNoticeAlarm(message, World.RequestQuit);
    }

    /// <summary>Moves the damaged save aside, never deleting it, and starts as a new player beside it.</summary>
    private async Task StartAnew()
    {
        var setAside = cloud.StartAnewAsync();
        await Begin(setAside);
        if (setAside.IsCompletedSuccessfully)
        {
            var kept = UIViewLanguageType.PopupNoticeDamagedFileKeptText.Text(Path.GetFileName(setAside.Result));
            World.Current.Get<INotices>().PopupNoticeAlarm(kept);
        }
    }

    private void Subscribe()
    {
        cloud.Push.Unsubscribe("Broadcast-KOR");
        cloud.Push.Unsubscribe("Broadcast-JPN");
        cloud.Push.Unsubscribe("Broadcast-ENG");
        cloud.Push.Subscribe(World.Device.SystemLanguage switch
        {
            "ko" => "Broadcast-KOR",
            "ja" => "Broadcast-JPN",
            _ => "Broadcast-ENG",
        });
    }
}
