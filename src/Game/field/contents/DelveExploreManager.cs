namespace Kelvanto.Game;

/// <summary>
/// A timed run at a depth already passed: 60 s or 250 kills, each kill paying triple into a pot and now and then a
/// chest. It costs one of the day's tries, and pays the pot with the chests as its result appears.
/// </summary>
public sealed class DelveExploreManager(ContentsStripContext strip, IContentsScreens screens) : FieldManagerClass, ISingleton
{
    private const double ShowPaidDelay = 2;
    private const int LastInLine = GameConstants.INITIALIZE_MONSTER_COUNT - 1;

    private static readonly CurrencyDataType[] PotCurrencies =
        [CurrencyDataType.Gold, CurrencyDataType.ItemStone, CurrencyDataType.Ruby, CurrencyDataType.Sapphire];

    private static readonly float[] GradeWeights = [0.26f, 0.303f, 0.297f, 0.1f, 0.03f, 0.01f];

    private static readonly CurrencyDataType[] ChestCurrencies =
        [CurrencyDataType.Gold, CurrencyDataType.Ruby, CurrencyDataType.Sapphire, CurrencyDataType.ItemStone];

    private readonly Dictionary<CurrencyDataType, BigInteger> rewardAmount = PotCurrencies.ToDictionary(
        currency => currency, _ => BigInteger.Zero);

    public static DelveExploreManager Instance => World.Current.Get<DelveExploreManager>();

    public IReadOnlyDictionary<CurrencyDataType, BigInteger> RewardAmount => rewardAmount;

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
        if (delveDungeon.TryRemainCount == 0 || !IsReadyGame())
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

    /// <summary>Rolls one chest: its grade, its currency and its amount, from the pot as the kills left it.</summary>
    public PopupDelveContentsReward OpenChest()
    {
        var grade = (RewardGradeType)Util.GetPercentage(GradeWeights);
        var currency = ChestCurrencies[World.Random.Range(0, ChestCurrencies.Length)];
        var theme = distance > TilemapConstants.LapLength ? MainGameStageType.BossDungeon : gameStageType;
        var rubies = MonsterConstants.MapDungeonBossRubyReward[theme];
        var divider = GameContents.CurrencyDelveRewardDivider[stageIndex];
        var isTop = grade == RewardGradeType.Grade6;
        BigInteger amount = currency switch
        {
            CurrencyDataType.Gold or CurrencyDataType.ItemStone =>
                rewardAmount[currency] * GameContents.CurrencyDelveRewardMultiplier[grade],
            CurrencyDataType.Ruby => isTop ? 2 * (rubies[4] / divider) : rubies[(int)grade] / divider,
            CurrencyDataType.Sapphire => isTop ? 2 * (rubies[4] / (divider * 5)) : rubies[(int)grade] / (divider * 5),
            _ => throw new ArgumentOutOfRangeException(nameof(currency), currency, null),
        };
        return new PopupDelveContentsReward(grade, currency, amount);
    }

    /// <summary>Adds opened chests to the pot; the result rolls them all first, so none multiplies another.</summary>
    public void AddChests(IEnumerable<PopupDelveContentsReward> chests)
    {
        foreach (var chest in chests)
        {
            rewardAmount[chest.currency] += chest.amount;
        }
    }

    /// <summary>Pays and stores the pot with its chests, once, as the result appears, which only reveals it.</summary>
    public void PayOut() => ContentsRewards.PayDelveExplore(rewardAmount);

    /// <summary>
    /// Leaves the run for the stage it came from. Left by its result, the pot that it paid is shown a moment later;
    /// left by the exit, it is forfeit, and the try stays spent.
    /// </summary>
    public void QuitGame(bool force)
    {
        LogController.Log(GameLogType.InGame, $"[DelveExplore] Quit Game, force: {force}");
        if (!force)
        {
            var pot = new Dictionary<CurrencyDataType, BigInteger>(rewardAmount);
            After(ShowPaidDelay, () => ContentsRewards.ShowPaid(pot));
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
        foreach (var currency in PotCurrencies)
        {
            rewardAmount[currency] = BigInteger.Zero;
        }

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
        delveDungeon.EnterDungeon();
        World.Current.Get<DungeonRecords>().TriesChanged();
        FirestoreBatchController.Instance.AddUpdateBatch(
            firestore.InfoDocument(FirestoreUserDocType.DelveDungeon),
            new Dictionary<string, object>
            {
                [nameof(FirestoreDailyContents.Date)] = FieldValue.ServerTimestamp,
                [nameof(FirestoreDailyContents.TryRemainCount)] = FieldValue.Increment(-1),
            });

        // The try goes out now, or a game that ended during the run would have it back.
        FirestoreBatchController.Instance.Commit();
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
        uiViewAnimationManager.middleNotificationModel.Initialize(
            UIMainViewMiddleNotificationModel.FinishTitle,
            before: null,
            () => screens.ShowDelveResult(chestAmount),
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
