namespace Kelvanto.Game;

/// <summary>
/// A timed run at a depth already passed: 60 s or 250 kills, each kill paying triple into a pot and now and then a
/// chest. It costs one of the day's tries, and pays the pot with the chests the moment it ends, before its banner.
/// </summary>
public sealed class DelveExploreManager(ContentsStripContext strip, IContentsScreens screens, ExploreRuns runs)
    : FieldManagerClass, ISingleton
{
    private const double ShowPaidDelay = 2;
    private const int LastInLine = GameConstants.INITIALIZE_MONSTER_COUNT - 1;

    private readonly Dictionary<CurrencyDataType, BigInteger> rewardAmount = GameContents.PotCurrencies.ToDictionary(
        currency => currency, _ => BigInteger.Zero);

    public static DelveExploreManager Instance => World.Current.Get<DelveExploreManager>();

    /// <summary>What the kills have put in the pot so far.</summary>
    public IReadOnlyDictionary<CurrencyDataType, BigInteger> RewardAmount => rewardAmount;

    /// <summary>What the run paid as it ended, for its result to show; null while it plays.</summary>
    public ExploreResult? Result { get; private set; }

    public int chestAmount { get; private set; }

    public MainGameStageType gameStageType { get; private set; }

    public ulong distance { get; private set; }

    public int killedMonsterCount { get; private set; }

    public float gameTimer { get; private set; }

    public ContentsGameStatus gameStatus { get; private set; } = ContentsGameStatus.None;

    /// <summary>The stage that the run was entered from, and goes back to.</summary>
    public GameStageType returnStage { get; private set; } = GameStageType.Main;

    /// <summary>Where the depth stood on its page, which sets the rubies and sapphires of its chests.</summary>
    public int stageIndex { get; private set; }

    /// <summary>The day's tries; the one record of them while the game runs.</summary>
    public static FirestoreDailyContents delveDungeon => World.Current.Get<DungeonRecords>().Delve;

    private static GameDatabase Database => GameDatabase.Instance;

    private static GameController Field => GameController.Instance;

    /// <summary>The page of depths that the entry opens at: the record, rounded up to 500, and 500 at the least.</summary>
    public static ulong EntryPage(ulong record) => ((Math.Max(record, 1) - 1) / 500 * 500) + 500;

    /// <summary>Idle, and nothing else holds the stage; if something does, its toast says so.</summary>
    public bool IsReadyGame() => gameStatus == ContentsGameStatus.None && !Database.IsLockChangeStage();

    /// <summary>Opens the entry at the page of the delve record.</summary>
    public void OpenEntry() => screens.ShowDelveEntry(EntryPage(Database.delveDistance));

    /// <summary>
    /// Enters a run at a depth of the entry's page. It is refused, taking and opening nothing, with no try left or
    /// while anything holds the stage; the entry says which.
    /// </summary>
    public bool Enter(ulong depth, int index)
    {
        if (!runs.HasTry || !IsReadyGame())
        {
            return false;
        }

        Database.stageChangeLock = GameLockType.IsDelveExplore;
        InitializeData(index);
        uiViewAnimationManager.StartChangeContentsTileMapAnimation(
            GameContentsEnum.DelveExplore,
            () =>
            {
                World.Get<TilemapManager>().ChangeContentsMap(GameContentsEnum.DelveExplore);
                Initialize(depth);
            },
            StartGame);
        return true;
    }

    /// <summary>A kill's share of the pot, kept only while the run plays.</summary>
    public void AddRewardCurrency(CurrencyDataType currency, BigInteger amount)
    {
        if (gameStatus == ContentsGameStatus.Playing)
        {
            rewardAmount[currency] += amount;
        }
    }

    /// <summary>Counts a kill, and says whether it dropped a chest.</summary>
    public bool KilledMonster(Point at)
    {
        if (gameStatus != ContentsGameStatus.Playing || killedMonsterCount >= GameContents.DelveExploreMaxMonsterCount)
        {
            return false;
        }

        killedMonsterCount++;
        strip.DelveKillMonsterCountText.Set($"{killedMonsterCount}");
        var hasChest = Util.GetPercentageChance(GameContents.DelveChestDropRate);
        if (hasChest)
        {
            AddChest(at);
        }

        if (killedMonsterCount >= GameContents.DelveExploreMaxMonsterCount)
        {
            FinishGame();
        }

        return hasChest;
    }

    public void MoveDistance()
    {
        gameManager.MoveTileMap();
        SummonMonster(LastInLine);
    }

    /// <summary>
    /// Leaves the run for the stage it came from. Left by its result, the pot that it paid is shown a moment later;
    /// left by the exit, it is forfeit, and the try stays spent.
    /// </summary>
    public void QuitGame(bool force)
    {
        LogController.Log(GameLogType.InGame, $"[DelveExplore] Quit Game, force: {force}");
        if (!force && Result is { } result)
        {
            After(ShowPaidDelay, () => runs.ShowPaid(result));
        }

        WrapUpGame();
        GameStageManager.Instance.ChangeStage(returnStage);
        SoundController.Instance.PlayBGM(AudioBgmType.MainScene);
    }

    /// <summary>Leaves by the display's exit, which acts only while the run plays.</summary>
    public void Exit()
    {
        if (gameStatus == ContentsGameStatus.Playing)
        {
            QuitGame(force: true);
        }
    }

    protected override void OnPhysicsStep(float step)
    {
        if (gameStatus != ContentsGameStatus.Playing || gameTimer <= 0)
        {
            return;
        }

        var left = gameTimer;
        var isOver = strip.CountDown(ref left, step);
        gameTimer = left;
        if (isOver)
        {
            FinishGame();
        }
    }

    private void InitializeData(int index)
    {
        returnStage = GameStageManager.Instance.playingStage;
        stageIndex = index;
        if (returnStage == GameStageType.DelveDungeon)
        {
            strip.DelveExitButtonActive.Set(false);
        }
    }

    private void Initialize(ulong depth)
    {
        foreach (var currency in GameContents.PotCurrencies)
        {
            rewardAmount[currency] = BigInteger.Zero;
        }

        Result = null;

        distance = depth;
        gameStageType = Util.GetGameStage(depth);
        gameStatus = ContentsGameStatus.Ready;
        gameTimer = GameContents.DelveExploreDuration;
        chestAmount = 0;
        killedMonsterCount = 0;
        strip.ShowTimedRun(depth, gameTimer, SpritesController.Instance.contentsChestIcon[0]);
        Field.HideActiveEnemy();
        for (var place = 1; place <= GameConstants.INITIALIZE_MONSTER_COUNT; place++)
        {
            SummonMonster(place);
        }

        gameManager.MoveTileMap();
        screens.ClearForRun();
    }

    private void StartGame()
    {
        SoundController.Instance.PlayBGM(AudioBgmType.DPS);
        runs.StartRun();
        LogController.Log(GameLogType.InGame, "[DelveExplore] Start Game");
        uiViewAnimationManager.middleNotificationModel.Initialize(before: null, after: () =>
        {
            Database.StopCharacterMove(false);
            gameStatus = ContentsGameStatus.Playing;
            strip.DelveExploreExitButtonActive.Set(true);
        });
    }

    private void AddChest(Point at)
    {
        chestAmount++;
        strip.DelveChestCountText.Set($"+{chestAmount}");
        ObjectPoolingManager.Instance.CreatePrefab(ObjectPoolingPrefabName.Chest, at);
    }

    private void FinishGame()
    {
        gameStatus = ContentsGameStatus.End;
        LogController.Log(GameLogType.InGame, "[DelveExplore] Finish Game");
        strip.DelveExploreExitButtonActive.Set(false);
        gameEventManager.SendEvent(GameEventType.PauseFriendsAttack);
        Database.StopCharacterMove(true);

        // Paid now, before the banner, so that a game that ends under it keeps the pot.
        var pot = new Dictionary<CurrencyDataType, BigInteger>(rewardAmount);
        var result = runs.Pay(new ExploreRun(distance, stageIndex, chestAmount, pot));
        Result = result;
        uiViewAnimationManager.middleNotificationModel.Initialize(
            IDungeonBanner.FinishTitle,
            before: null,
            () => screens.ShowDelveResult(result),
            overlay: false);
    }

    private void WrapUpGame()
    {
        gameStatus = ContentsGameStatus.None;
        Database.stageChangeLock = GameLockType.None;
        strip.EndTimedRun(returnStage);
    }

    private void SummonMonster(int place) => objectPoolManager.SummonContentsNormalMonster(
        Field.PlaceInLine(place), gameStageType, GameContentsEnum.DelveExplore, distance);
}
