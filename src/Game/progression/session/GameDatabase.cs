using System.Globalization;
using Leaderboards = Kelvanto.Data.Leaderboards;

namespace Kelvanto.Manager;

/// <summary>
/// The one place to ask for the game's state outside the managers. It lives from the intro on and keeps the clock and
/// the session itself; the play of the moment, the server's tables, the boards and the track are objects that it
/// owns (<see cref="Play"/>, <see cref="Tables"/>, <see cref="Boards"/>, <see cref="Track"/>), and its other members
/// are the names by which the game has always reached them. It does the session's own work too (waiting for sign-in,
/// ranking the player, spending gold keys, telling why the stage is held), so it lives with the managers; the records
/// that need the date or the tables read the <see cref="GameClock"/> and the <see cref="ServerTables"/> that it gives
/// to the world.
/// </summary>
public sealed class GameDatabase : Component, ISingleton
{
    private readonly GameClock clock = new();
    private readonly AdWatchCounts ads = new();
    private readonly UserRecords user = new();

    /// <summary>Raised on each second of the game clock.</summary>
    public event Action? actionPerSeconds;

    public static GameDatabase Instance => World.Current.Get<GameDatabase>();

    // The session.
    public string OS => "Android";
    public string userUUID { get; internal set; } = "";
    public DateTime today { get => clock.Now; set => clock.Now = value; }
    public Source<DateTime> Today => clock.Date;
    /// <summary>The sign-in before this one; null once the time since then has been rewarded.</summary>
    public DateTime? previousLoginDate { get; set; }
    public bool isFetchingToday { get; set; }
    public bool chatBan { get; set; }
    public FeverTime Fever { get; } = new(() => GameEventManager.Instance.SendEvent(GameEventType.ChangeSpeed));
    public bool isFeverMode => Fever.FeverModeActive.Value;
    public GameCouponManager couponManager { get; } = new();

    // What is being played: the scene's mode answers what may happen in it.
    public PlayState Play { get; } = new();
    /// <summary>Setting it enters the plain mode of a scene, one without a field; the main field enters its own.</summary>
    public SceneIndex Scene { get => Play.Mode.Scene; set => Play.Enter(value); }
    public GameStatus gameStatus { get => Play.Status; set => Play.Status = value; }
    public GameLockType stageChangeLock { get => Play.StageLock; set => Play.StageLock = value; }
    public bool powerSaveMode { get => Play.PowerSaveMode; set => Play.PowerSaveMode = value; }
    public bool isLoadingScreen { get => Play.IsLoadingScreen; set => Play.IsLoadingScreen = value; }
    public bool isOnTutorial { get => Play.IsOnTutorial; set => Play.IsOnTutorial = value; }
    public bool stopCharacterMove => Play.RunnersHeld;
    public ulong currentBlipdashnerCount { get => Play.RunnerCount; set => Play.RunnerCount = value; }

    /// <summary>The distance chosen for the delve dungeon.</summary>
    public ulong currentDistance { get => Play.ChosenDistance; set => Play.ChosenDistance = value; }

    // The server's tables.
    public ServerTables Tables { get; } = new();
    public FirestoreGameInfo gameInfo { get => Tables.GameInfo; set => Tables.GameInfo = value; }
    public Dictionary<ItemDropLevelType, float[]> itemDrawTable => Tables.Items.GradeRates;
    public float[] starDrawRate => Tables.Items.StarRates;
    public ulong[] itemDrawLevelThreshold => Tables.Items.DrawLevelThresholds;
    public ulong[] itemDrawPrice => Tables.Items.DrawPrices;
    public int[] itemLevelUpThreshold => Tables.Items.LevelUpPriceSteps;
    public Dictionary<ItemType, Dictionary<ItemGradeType, ulong[]>> itemEquippedTable => Tables.Items.Equipped;
    public Dictionary<ItemAbilityType, Dictionary<ItemGradeType, float[]>> itemOwnedAbilityTable => Tables.Items.Owned;
    public ulong[] rubyAmountList => Tables.RubyAmounts;
    public ulong[] sapphireAmountList => Tables.SapphireAmounts;
    public List<FirestoreNotice> noticeList { get => Tables.Notices; set => Tables.Notices = value; }
    public string currentVersionInfo { get => Tables.CurrentVersionNotes; set => Tables.CurrentVersionNotes = value; }
    public string nextVersionInfo { get => Tables.NextVersionNotes; set => Tables.NextVersionNotes = value; }

    // The search for companions: the chance of each grade, and the rubies for 5, 10 and 30 of them.
    public float[] friendsDrawTableNotOpenGrade6 { get; } = [0.6f, 0.285f, 0.075f, 0.035f, 0.005f, 0];
    public float[] friendsDrawTableOpenGrade6 { get; } = [0.55f, 0.271f, 0.089f, 0.058f, 0.03f, 0.002f];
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
    public Leaderboards Boards { get; } = new();
    public List<TrackUserInfo> leaderboardList => Boards.Distance.Rows;
    public List<TrackUserInfo> dpsLeaderboardList => Boards.Damage.Rows;
    public List<TrackUserInfo> trackPointLeaderboard => Boards.TrackPoints.Rows;
    public List<TrackUserInfo> trackPointAllTimeLeaderboard => Boards.TrackPointsAllTime.Rows;
    public Dictionary<TrackContentType, List<FirestoreTrackUserInfo>> trackSeasonLeaderboard => Track.Season.Boards;
    public Dictionary<TrackContentType, List<FirestoreTrackUserInfo>> trackAllTimeLeaderboard => Track.AllTime.Boards;

    // The track.
    public TrackRecords Track { get; } = new();
    public TrackContentType trackContentType { get => Track.ContentType; set => Track.ContentType = value; }
    public FirestoreTrackInfo trackSeasonInfo { get => Track.SeasonInfo; set => Track.SeasonInfo = value; }
    public List<FirestoreTrackReward> trackRewardInfo { get => Track.Rewards; set => Track.Rewards = value; }
    public Dictionary<TrackContentType, FirestoreTrackRecord> trackRecordData => Track.Records;
    public Dictionary<TrackContentType, ulong> trackSeasonBestDistance => Track.Season.BestDistance;
    public Dictionary<TrackContentType, ulong> trackAllTimeBestDistance => Track.AllTime.BestDistance;
    public ulong myTrackPoint { get => Track.MyPoint; set => Track.MyPoint = value; }
    public ulong myAllTimeBestTrackPoint { get => Track.MyAllTimeBestPoint; set => Track.MyAllTimeBestPoint = value; }
    public BigInteger totalEranGold { get => Track.EarnedGold; set => Track.EarnedGold = value; }
    public GameData totalEranItemStone => Track.EarnedItemStone;

    private static string PlayerId => FirebaseController.Instance.firestore.uuid;

    /// <summary>Called once the user document has been read; the game starts when the rest has been too.</summary>
    public void StartTodayWaitTimer(DateTime previousLogin)
    {
        previousLoginDate = previousLogin;
        LogController.Log(GameLogType.InGame, $"[SignIn] StartTodayWaitTimer previousLoginDate: {previousLogin}");
        StartRoutine(SignInHandOver.WaitForDataLoading(this));
    }

    public void InitializeAdmobData(IReadOnlyDictionary<string, FirestoreAdmob> stored) =>
        ads.Counts = StoredNames.ParseKeys<AdmobType, FirestoreAdmob>(stored);

    public void InitializeItemDrawTable(FirestoreItemDrawTable stored) => Tables.Items.Load(stored);

    public void InitializeItemDataValue(FirestoreGamedatabaseItemValueTable stored) => Tables.Items.Load(stored);

    public void InitializeShopData(FirestoreShopDataTable stored) => Tables.Load(stored);

    public void InitializeMainGameData()
    {
        Play.StartPlaying();
        StopCharacterMove(false);
    }

    public void InitializeTrackGameData()
    {
        Play.StartPlaying();
        Track.StartRace();
    }

    /// <summary>One second of the game clock.</summary>
    public void UpdateToday()
    {
        today = today.AddSeconds(1);
        CheckFeverTime();
        actionPerSeconds?.Invoke();
        if (ads.IsRefillDue(today))
        {
            CheckAdmobDate();
        }
    }

    public void CheckAdmobDate() => ads.Refill(today);

    public void CheckFeverTime()
    {
        if (Scene == SceneIndex.Main && Play.IsPlaying)
        {
            Fever.Update(today, isOnTutorial);
        }
    }

    public bool IsFeverTime() => isFeverMode && Scene == SceneIndex.Main;

    public DateTime SetTimerValue(string key, ulong runningTime) => clock.StartTimer(key, runningTime);

    public DateTime GetTimerValue(string key) => GameClock.ReadTimer(key);

    public void StopCharacterMove(bool enable)
    {
        Play.RunnersHeld = enable;
        GameEventManager.Instance.SendEvent(enable ? GameEventType.StopCharacterMove : GameEventType.PlayCharacterMove);
    }

    /// <summary>Whether the stage may not be changed now. If so, a toast tells the player why.</summary>
    public bool IsLockChangeStage()
    {
        if (Play.Mode.MayChangeStage)
        {
            return false;
        }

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
        stageChangeLock = GameLockType.IsBossStage;
        PopupManager.Instance.BossStageStartHidePopup();
        Play.Mode.ReadyBossStage();
    }

    public void IncreaseBlipdashner() => currentBlipdashnerCount++;

    public void DecreaseBlipdashner()
    {
        if (currentBlipdashnerCount == 0)
        {
            Refusals.Note($"Current Blipdashner Count is already zero {currentBlipdashnerCount}");
            return;
        }

        currentBlipdashnerCount--;
    }

    public bool IsMaxBlipdashnner() => currentBlipdashnerCount >= DataController.Instance.GetMaxSummon();

    public bool IsEffectOn() => !powerSaveMode && World.Preferences.GetBool(nameof(OptimizationType.EffectOn), true);

    public ulong GetItemDrawPrice(int count) => Tables.Items.DrawPrice(count);

    /// <summary>One of the notices at random, in the player's language.</summary>
    public string GetNotice() => Tables.PickNotice(World.DecorRandom, Settings.Instance.countryCode);

    /// <summary>A depth deeper than any before: the record follows it, one metre at a time.</summary>
    public void RecordDelveDepth(ulong depth)
    {
        delveDistance = depth;
        FirestoreBatchController.Instance.AddUpdateBatch(
            FirebaseController.Instance.firestore.UserDocument,
            nameof(FirestoreUserFormat.DelveDistance),
            FieldValue.Increment(1));
    }

    public void IncreaseGoldKey(ulong amount) => user.AddGoldKeys(amount);

    /// <summary>Adds gold keys that were paid for, stored in the same batch as the balance that paid.</summary>
    public void StoreBoughtGoldKey(ulong amount) => user.StoreBoughtGoldKeys(amount);

    /// <summary>Spends gold keys; false, with nothing spent, when there are too few.</summary>
    public bool UseGoldKey(ulong amount) => user.UseGoldKeys(amount);

    public void UnlockContentSkillSlot(int index) => user.UnlockSkillSlot(index);

    /// <summary>Opens a skill slot that was paid for, stored in the same batch as the balance that paid.</summary>
    public void StoreBoughtContentSkillSlot(int index) => user.StoreBoughtSkillSlot(index);

    /// <summary>
    /// Claims the next step of a lane of the distance path, which must be reached and pay <paramref name="amount"/>.
    /// </summary>
    public bool RewardDistancePath(ulong amount, bool premium) => user.ClaimDistanceReward(
        amount, premium, ManagerController.Instance.playerManager.GetPlayerData(PlayerDataType.Distance));

    public void SetLeaderboard(List<TrackUserInfo> rows) => Boards.Distance.Replace(rows);

    public void SetDPSLeaderboard(List<TrackUserInfo> rows) => Boards.Damage.Replace(rows);

    public void SetTrackPointLeaderboard(List<TrackUserInfo> rows) => Boards.TrackPoints.Replace(rows);

    public void SetTrackPointAllTimeLeaderboard(List<TrackUserInfo> rows) => Boards.TrackPointsAllTime.Replace(rows);

    /// <summary>Forgets the closed season: its bests, its boards and the player's points in it.</summary>
    public void StartTrackSeason(FirestoreTrackInfo info)
    {
        Track.BeginSeason(info);
        Boards.TrackPoints.Replace([]);
    }

    /// <summary>Ranks the distance board anew with the distance that the player has now.</summary>
    public void RefreshLeaderboard() => Boards.Distance.MoveTo(
        PlayerId, ManagerController.Instance.playerManager.GetPlayerData(PlayerDataType.Distance));

    /// <summary>The player's rank by distance, or -1 when not on the board.</summary>
    public int GetLeaderboardRank()
    {
        RefreshLeaderboard();
        return Boards.Distance.RankOf(PlayerId);
    }

    public void UPdateDPSLeaderboard(BigInteger value)
    {
        averageDPS = value;
        Boards.UpdateDamage(PlayerId, value);
    }

    /// <summary>
    /// Ends a damage check: its damage per second is the total over the check's seconds, and only a higher one than
    /// the record becomes the new record, on the board and in the user document.
    /// </summary>
    public DamageCheckResult SettleDamageCheck()
    {
        var perSecond = totalDPSCheckDamage / GameConstants.DPSCHECK_TIME;
        var isRecord = averageDPS < perSecond;
        if (isRecord)
        {
            FirestoreBatchController.Instance.AddUpdateBatch(
                FirebaseController.Instance.firestore.UserDocument,
                nameof(FirestoreUserFormat.AverageDPS),
                perSecond.ToString(CultureInfo.InvariantCulture));
            UPdateDPSLeaderboard(perSecond);
        }

        LogController.Log(GameLogType.InGame, $"[DPSCheck] Total: {totalDPSCheckDamage}, DPS: {perSecond}");
        return new DamageCheckResult(totalDPSCheckDamage, perSecond, isRecord);
    }

    public int GetTrackPointRank() => Boards.TrackPoints.RankOf(PlayerId);

    public int GetTrackSeasonRank(TrackContentType race) => Track.Season.RankOf(race, PlayerId);

    public List<FirestoreTrackUserInfo> GetSeasonTrackLeaderboard(TrackContentType race) =>
        Track.Season.FarthestFirst(race);

    public List<FirestoreTrackUserInfo> GetAllTimeTrackLeaderboard(TrackContentType race) =>
        Track.AllTime.FarthestFirst(race);

    public ulong GetTotalTrackPoint() => Track.TotalPoint;

    public bool IsEndTrackSeason() => TrackSeason.IsClosed(today);

    public DateTime GetNextTrackSeasonDate() => TrackSeason.NextStart(today);

    protected override void OnCreated()
    {
        // The records read the date and the server's tables from the world rather than from the session.
        World.Provide(Tables);
        World.Provide(clock);
        World.Scenes.Unloading += Play.LeaveScene;
    }

    protected override void OnFrame(float deltaTime)
    {
        if (clock.IsSecondDueAfter(deltaTime))
        {
            UpdateToday();
        }
    }
}
