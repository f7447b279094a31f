/*
 * Gathers the session's state behind one component and passes most calls on to the object that
 * owns the data, such as the clock, the item tables, the boards or the play state. Stored
 * documents come in through the Initialize methods, while StartTodayWaitTimer begins the wait for
 * loading to finish. After that OnFrame drives the clock: when a second is due, UpdateToday
 * advances the time, updates fever, raises actionPerSeconds and refills the ad counts if they are
 * due. State that is shared with listeners is set before the matching event goes out.
 */
namespace Kelvanto.Data;

/// <summary>
/// The one place to ask for the game's state outside the managers: the clock, what is being played, the server's
/// tables and the leaderboards. It lives from the intro on, and leaves each rule to the class that it names.
/// </summary>
public sealed class GameDatabase : Component, ISingleton
{
    private readonly GameClock clock = new();
    private readonly AdWatchCounts ads = new();
    private readonly ItemTables items = new();
    private readonly UserRecords user = new();
    private readonly Leaderboard distanceBoard = new();
    private readonly Leaderboard damageBoard = new();
    private readonly Leaderboard pointBoard = new();
    private readonly TrackStandings season = new();
    private readonly TrackStandings allTime = new();

    /// <summary>Raised on each second of the game clock.</summary>
    public event Action? actionPerSeconds;

    /// <summary>
    /// Looked up on each call and not kept in a static field, so it follows World.Current when that
    /// changes.
    /// </summary>
    public static GameDatabase Instance => World.Current.Get<GameDatabase>();

    // The session.
    public string OS => "Android";
    public string userUUID { get; internal set; } = "";
    /// <summary>
    /// Setting it also sets the clock's Date to the day of the new value, so a step past midnight
    /// moves both.
    /// </summary>
    public DateTime today { get => clock.Now; set => clock.Now = value; }
    /// <summary>The sign-in before this one; null once the time since then has been rewarded.</summary>
    public DateTime? previousLoginDate { get; set; }
    public bool isFetchingToday { get; set; }
    public bool chatBan { get; set; }
    public FeverTime Fever { get; } = new();
    public bool isFeverMode => Fever.FeverModeActive.Value;
    public GameCouponManager couponManager { get; } = new();

    // What is being played: the scene's mode answers what may happen in it.
    public PlayState Play { get; } = new();
    /// <summary>
    /// Assigning goes through Play.Enter and reading asks the current mode, so no second copy of
    /// the scene is kept here.
    /// </summary>
    public SceneIndex Scene { get => Play.Mode.Scene; set => Play.Enter(value); }
    public GameStatus gameStatus { get => Play.Status; set => Play.Status = value; }
    public GameLockType stageChangeLock { get => Play.StageLock; set => Play.StageLock = value; }
    public bool powerSaveMode { get => Play.PowerSaveMode; set => Play.PowerSaveMode = value; }
    public bool isLoadingScreen { get => Play.IsLoadingScreen; set => Play.IsLoadingScreen = value; }
    public bool isOnTutorial { get => Play.IsOnTutorial; set => Play.IsOnTutorial = value; }
    public bool stopCharacterMove => Play.RunnersHeld;
    public ulong currentBlipdashnerCount { get => Play.RunnerCount; set => Play.RunnerCount = value; }

    /// <summary>The distance chosen for the delve dungeon.</summary>
    public ulong currentDistance { get; set; }

    // The server's tables.
    public FirestoreGameInfo gameInfo { get; set; } = new();
    public Dictionary<ItemDropLevelType, float[]> itemDrawTable => items.GradeRates;
    public float[] starDrawRate => items.StarRates;
    public ulong[] itemDrawLevelThreshold => items.DrawLevelThresholds;
    public ulong[] itemDrawPrice => items.DrawPrices;
    public int[] itemLevelUpThreshold => items.LevelUpPriceSteps;
    public Dictionary<ItemType, Dictionary<ItemGradeType, ulong[]>> itemEquippedTable => items.Equipped;
    public Dictionary<ItemAbilityType, Dictionary<ItemGradeType, float[]>> itemOwnedAbilityTable => items.Owned;
    public ulong[] rubyAmountList { get; private set; } = [];
    public ulong[] sapphireAmountList { get; private set; } = [];
    public List<FirestoreNotice> noticeList { get; set; } = [];
    public string currentVersionInfo { get; set; } = "";
    public string nextVersionInfo { get; set; } = "";

    // The search for companions: the chance of each grade, and the rubies for 5, 10 and 30 of them.
    public float[] friendsDrawTableNotOpenGrade6 { get; } = [0.6f, 0.285f, 0.075f, 0.035f, 0.005f, 0];
    /// <summary>
    /// Both tables add up to 1, with one chance for each of six grades. The sixth is 0 in the table
    /// above, and 0.002 here.
    /// </summary>
    public float[] friendsDrawTableOpenGrade6 { get; } = [0.55f, 0.271f, 0.089f, 0.058f, 0.03f, 0.002f];
    /// <summary>
    /// A larger search costs less for each companion: 700 / 5 is 140 rubies, 1260 / 10 is 126, and
    /// 3650 / 30 is about 122.
    /// </summary>
    public ulong[] friendsSearchPrice { get; } = [700, 1260, 3650];

    // The player's records.
    public Dictionary<AdmobType, FirestoreAdmob> admobWatchData => ads.Counts;
    public Dictionary<int, bool> contentsSKillSlot => user.SkillSlots;
    public FirestoreDistancePath distancePath { get => user.DistancePath; set => user.DistancePath = value; }
    public ulong GoldKey { get => user.GoldKey; set => user.GoldKey = value; }
    public BigInteger averageDPS { get; set; }
    public BigInteger totalDPSCheckDamage { get; set; }
    public int mapDungeonCompleted { get; set; }
    public ulong delveDistance { get; set; }

    // The leaderboards.
    public List<TrackUserInfo> leaderboardList => distanceBoard.Rows;
    /// <summary>
    /// A replaced board empties its old list, so read this property afresh instead of holding on to
    /// the list.
    /// </summary>
    public List<TrackUserInfo> dpsLeaderboardList => damageBoard.Rows;
    public List<TrackUserInfo> trackPointLeaderboard => pointBoard.Rows;
    public List<TrackUserInfo> trackPointAllTimeLeaderboard { get; } = [];
    public Dictionary<TrackContentType, List<FirestoreTrackUserInfo>> trackSeasonLeaderboard => season.Boards;
    public Dictionary<TrackContentType, List<FirestoreTrackUserInfo>> trackAllTimeLeaderboard => allTime.Boards;

    // The track.
    public TrackContentType trackContentType { get; set; }
    public FirestoreTrackInfo trackSeasonInfo { get; set; } = new();
    public List<FirestoreTrackReward> trackRewardInfo { get; set; } = [];
    public Dictionary<TrackContentType, FirestoreTrackRecord> trackRecordData { get; private set; } = [];
    public Dictionary<TrackContentType, ulong> trackSeasonBestDistance => season.BestDistance;
    public Dictionary<TrackContentType, ulong> trackAllTimeBestDistance => allTime.BestDistance;
    public ulong myTrackPoint { get; set; }
    public ulong myAllTimeBestTrackPoint { get; set; }
    public BigInteger totalEranGold { get; set; }
    public GameData totalEranItemStone { get; private set; } = new(0);

    private static string PlayerId => FirebaseController.Instance.firestore.uuid;

    /// <summary>Called once the user document has been read; the game starts when the rest has been too.</summary>
    public void StartTodayWaitTimer(DateTime previousLogin)
    {
        // Set before the routine starts, because the routine is handed this database and may read
        // the date from it.
        previousLoginDate = previousLogin;
        LogController.Log(GameLogType.InGame, $"[SignIn] StartTodayWaitTimer previousLoginDate: {previousLogin}");
        StartRoutine(SignInHandOver.WaitForDataLoading(this));
    }

    /// <summary>
    /// Each key must be the exact name of a member: "GoldBuff" is taken, while "11" throws a
    /// FormatException before the present counts are replaced.
    /// </summary>
    public void InitializeAdmobData(IReadOnlyDictionary<string, FirestoreAdmob> stored) =>
        ads.Counts = StoredNames.ParseKeys<AdmobType, FirestoreAdmob>(stored);

    /// <summary>
    /// Follows the same rule for names, and puts a new dictionary in place of the old one, so a
    /// reference taken earlier keeps the earlier records.
    /// </summary>
    public void InitializeTrackRecordData(IReadOnlyDictionary<string, FirestoreTrackRecord> stored) =>
        trackRecordData = StoredNames.ParseKeys<TrackContentType, FirestoreTrackRecord>(stored);

    public void InitializeItemDrawTable(FirestoreItemDrawTable stored) => items.Load(stored);

    public void InitializeItemDataValue(FirestoreGamedatabaseItemValueTable stored) => items.Load(stored);

    public void InitializeShopData(FirestoreShopDataTable stored)
    {
        // The spread copies the amounts into a new array, which later changes to the stored
        // document do not reach.
        rubyAmountList = [.. stored.RubyAmount];
        sapphireAmountList = [.. stored.SapphireAmount];
    }

    public void InitializeMainGameData()
    {
        Play.StartPlaying();
        // Comes after StartPlaying, so that listeners to the PlayCharacterMove event it sends find
        // play already begun.
        StopCharacterMove(false);
    }

    public void InitializeTrackGameData()
    {
        Play.StartPlaying();
        totalEranGold = 0;
        // A new object instead of a Value of 0: whoever holds the last race's counter keeps its
        // total, and must fetch this property again to follow the new race.
        totalEranItemStone = new GameData(0);
    }

    /// <summary>One second of the game clock.</summary>
    public void UpdateToday()
    {
        // Time moves first, so fever, the listeners and the refill test below all see the new
        // second. From 23:59:59 the listeners already find the next day.
        today = today.AddSeconds(1);
        CheckFeverTime();
        actionPerSeconds?.Invoke();
        if (ads.IsRefillDue(today))
        {
            CheckAdmobDate();
        }
    }

    /// <summary>
    /// Makes no test of its own; UpdateToday asks IsRefillDue before it calls this.
    /// </summary>
    public void CheckAdmobDate() => ads.Refill(today);

    public void CheckFeverTime()
    {
        // Outside the main scene, or while not playing, fever is left as it was: leaving at 12:30
        // on a Saturday keeps FeverModeActive true.
        if (Scene == SceneIndex.Main && Play.IsPlaying)
        {
            Fever.Update(today, isOnTutorial);
        }
    }

    /// <summary>
    /// The scene is tested too, because isFeverMode alone may be left over from the last update in
    /// the main scene.
    /// </summary>
    public bool IsFeverTime() => isFeverMode && Scene == SceneIndex.Main;

    /// <summary>
    /// Stores the due moment and not the seconds left: 600 seconds started at 12:00:00 are kept as
    /// 12:10:00, so the timer needs no counting down.
    /// </summary>
    public DateTime SetTimerValue(string key, ulong runningTime) => clock.StartTimer(key, runningTime);

    /// <summary>
    /// A missing or unreadable entry gives DateTime.MinValue, so a timer that was never started
    /// reads as long past due.
    /// </summary>
    public DateTime GetTimerValue(string key) => GameClock.ReadTimer(key);

    public void StopCharacterMove(bool enable)
    {
        // Set before the event goes out, so a listener that reads stopCharacterMove gets the state
        // being announced. The event is sent even when the state stays the same.
        Play.RunnersHeld = enable;
        GameEventManager.Instance.SendEvent(enable ? GameEventType.StopCharacterMove : GameEventType.PlayCharacterMove);
    }

    /// <summary>Whether the stage may not be changed now. If so, a toast tells the player why.</summary>
    public bool IsLockChangeStage()
    {
        // The mode alone decides; the stage lock below only picks the words of the toast.
        if (Play.Mode.MayChangeStage)
        {
            return false;
        }

        // The last case also serves a mode that refuses while none of the three named locks is
        // set.
        var reason = stageChangeLock switch
        {
            GameLockType.IsBossStage => UIViewLanguageType.UIViewAnimationBossStageText,
            GameLockType.IsDelveExplore => UIViewLanguageType.UIViewAnimationDelveExploreStageText,
            GameLockType.IsReadyStage => UIViewLanguageType.UIViewAnimationReadyStageText,
            _ => UIViewLanguageType.UIViewAnimationPlayingContents,
        };
        PopupManager.Instance.PopupTextNotification(reason.Text());
        return true;
    }

    public void ReadyBossStage()
    {
        // Raised first, so whatever the next two calls set off already reads the boss lock.
        stageChangeLock = GameLockType.IsBossStage;
        PopupManager.Instance.BossStageStartHidePopup();
        Play.Mode.ReadyBossStage();
    }

    /// <summary>
    /// Applies no upper limit; a caller that must respect one asks IsMaxBlipdashnner beforehand.
    /// </summary>
    public void IncreaseBlipdashner() => currentBlipdashnerCount++;

    public void DecreaseBlipdashner()
    {
        // The count is unsigned, so taking one from 0 would wrap to the largest ulong and make
        // IsMaxBlipdashnner true.
        if (currentBlipdashnerCount == 0)
        {
            Refusals.Note($"Current Blipdashner Count is already zero {currentBlipdashnerCount}");
            return;
        }

        currentBlipdashnerCount--;
    }

    /// <summary>
    /// Stays true when the count is above the limit, not just when it equals it.
    /// </summary>
    public bool IsMaxBlipdashnner() => currentBlipdashnerCount >= DataController.Instance.GetMaxSummon();

    /// <summary>
    /// Power saving overrides the player's choice, and a choice never stored counts as on.
    /// </summary>
    public bool IsEffectOn() => !powerSaveMode && World.Preferences.GetBool(nameof(OptimizationType.EffectOn), true);

    public ulong GetItemDrawPrice(int count) => items.DrawPrice(count);

    /// <summary>One of the notices at random, in the player's language.</summary>
    public string GetNotice() =>
        noticeList.Count == 0 ? "" : World.DecorRandom.Pick(noticeList).In(Settings.Instance.countryCode);

    public void IncreaseGoldKey(ulong amount) => user.AddGoldKeys(amount);

    /// <summary>Spends gold keys, or does nothing when there are too few.</summary>
    public void UseGoldKey(ulong amount) => user.UseGoldKeys(amount);

    public void UnlockContentSkillSlot(int index) => user.UnlockSkillSlot(index);

    public void RewardDistancePath(ulong amount) => user.ClaimDistanceReward(amount);

    /// <summary>
    /// The board keeps this very list and empties its former one, so the caller should give the
    /// list up. Passing the board's own list back changes nothing.
    /// </summary>
    public void SetLeaderboard(List<TrackUserInfo> rows) => distanceBoard.Replace(rows);

    public void SetDPSLeaderboard(List<TrackUserInfo> rows) => damageBoard.Replace(rows);

    public void SetTrackPointLeaderboard(List<TrackUserInfo> rows) => pointBoard.Replace(rows);

    /// <summary>Ranks the distance board anew with the distance that the player has now.</summary>
    public void RefreshLeaderboard() => distanceBoard.MoveTo(
        PlayerId, ManagerController.Instance.playerManager.GetPlayerData(PlayerDataType.Distance));

    /// <summary>The player's rank by distance, or -1 when not on the board.</summary>
    public int GetLeaderboardRank()
    {
        // Must precede the look-up, which only reads the stored rank. If the player rises from 40
        // to 50 among rows of 50, 40 and 40, the ranks become 1, 1, 2.
        RefreshLeaderboard();
        return distanceBoard.RankOf(PlayerId);
    }

    public void UPdateDPSLeaderboard(BigInteger value)
    {
        averageDPS = value;
        // Skipped when the player is not on the board, though averageDPS is kept either way. The
        // row changes in place: neither the order nor any rank is worked out again.
        damageBoard.Find(PlayerId)?.AverageDPS = value;
    }

    /// <summary>
    /// Gives the rank stored in the row without ranking anew, or -1 when the player is not listed.
    /// </summary>
    public int GetTrackPointRank() => pointBoard.RankOf(PlayerId);

    public int GetTrackSeasonRank(TrackContentType race) => season.RankOf(race, PlayerId);

    public List<FirestoreTrackUserInfo> GetSeasonTrackLeaderboard(TrackContentType race) => season.FarthestFirst(race);

    public List<FirestoreTrackUserInfo> GetAllTimeTrackLeaderboard(TrackContentType race) =>
        allTime.FarthestFirst(race);

    /// <summary>
    /// Starts from 0, which is also the result without records. Points of 3 and 4 in two races give
    /// 7; myTrackPoint plays no part.
    /// </summary>
    public ulong GetTotalTrackPoint() => trackRecordData.Values.Aggregate(0ul, (sum, record) => sum + record.Point);

    public bool IsEndTrackSeason() => TrackSeason.IsClosed(today);

    public DateTime GetNextTrackSeasonDate() => TrackSeason.NextStart(today);

    protected override void OnFrame(float deltaTime)
    {
        // At most one second passes for each frame: a frame of 2.5 seconds calls UpdateToday once,
        // and the count starts again from 0.
        if (clock.IsSecondDueAfter(deltaTime))
        {
            UpdateToday();
        }
    }
}
