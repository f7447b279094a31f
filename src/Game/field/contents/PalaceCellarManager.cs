namespace Kelvanto.Game;

/// <summary>
/// The palace cellar, open from a delve record of 4,000 m: a level every 500 m, played for 45 s and 120 kills before
/// its boss, with chests of gold, item stones, soul stones and gold keys. One entry in ten finds the hidden boss
/// instead, whose bars pay epic soul stones.
/// </summary>
public sealed class PalaceCellarManager(ContentsStripContext strip, IContentsScreens screens)
    : FieldManagerClass, ISingleton
{
    public const ulong OpeningDelveRecord = 4000;
    public const ulong LevelLength = 500;
    public const ulong RollPriceFactor = 28_800;

    /// <summary>The odds, in percent, that a roll of the chest chance comes out ×1, ×2 or ×3.</summary>
    public static readonly float[] ChestRollOdds = [60, 30, 10];

    private const string ChestRateReason = "PalaceCellarDoubleChestRate";
    private const string ChestRollReason = "PopupPalaceCellarDungeonRoll";
    private const double BossStartDelay = 1;
    private const double ShowPaidDelay = 2;
    private const int BossNumber = 4;
    private const int ChestsOfBoss = 3;
    private const ulong MonsterSpacing = 3;
    private const ulong HighestHiddenReward = 300;
    private const int LastInLine = GameConstants.INITIALIZE_MONSTER_COUNT - 1;

    private static readonly float[] RunKinds = [90, 10];
    private static readonly float[] ChestCurrencies = [30, 30, 29, 10, 1];
    private static readonly float[] GradeWeights = [0.26f, 0.303f, 0.297f, 0.1f, 0.03f, 0.01f];

    private readonly Dictionary<PalaceCellarRewardType, BigInteger> reward =
        System.Enum.GetValues<PalaceCellarRewardType>().ToDictionary(type => type, _ => BigInteger.Zero);

    private ulong spawnMonsterCount;

    public static PalaceCellarManager Instance => World.Current.Get<PalaceCellarManager>();

    /// <summary>The one record of the cellar while the game runs.</summary>
    public static PalaceCellarData Data => World.Current.Get<DungeonRecords>().PalaceCellar;

    public int chestCount { get; private set; }

    public ulong killedMonsterCount { get; private set; }

    public float gameTimer { get; private set; }

    public GameStageType returnStage { get; private set; } = GameStageType.Main;

    public GameContentsEnum gameContentsType { get; private set; } = GameContentsEnum.PalaceCellar;

    /// <summary>The level: 500, 1,000, … 10,000 m.</summary>
    public ulong Distance { get; private set; }

    public ContentsGameStatus GameStatus { get; set; } = ContentsGameStatus.None;

    public BigInteger GoldReward { get; private set; }

    public BigInteger ItemStoneReward { get; private set; }

    /// <summary>The chance of a chest for each kill, in percent.</summary>
    public ulong ChestDropRate { get; set; } = GameContents.PalaceCellarChestDropRate;

    private static GameDatabase Database => GameDatabase.Instance;

    private static GameController Field => GameController.Instance;

    private MainGameStageType Theme => Util.GetGameStage(Distance);

    /// <summary>Shut until the delve record reaches 4,000 m.</summary>
    public static bool IsLock() => GameDatabase.Instance.delveDistance < OpeningDelveRecord;

    /// <summary>Whether a level is open: the next after the last cleared, or any before it.</summary>
    public static bool IsOpenLevel(ulong distance) => distance <= (Data.Completed * LevelLength) + LevelLength;

    /// <summary>Epic soul stones of a hidden run: by the bars destroyed, the level below's worth, and twice on a kill.</summary>
    public static BigInteger HiddenReward(ulong distance, ulong barsLeft, bool clear)
    {
        var bars = GameContents.GetPalaceCellarHiddenBossReward(distance);
        var destroyed = barsLeft <= bars + 1 ? bars + 1 - barsLeft : bars + 1;
        if (distance > LevelLength)
        {
            destroyed += GameContents.GetPalaceCellarHiddenBossReward(distance - LevelLength);
        }

        var value = Math.Clamp(destroyed, 1, HighestHiddenReward);
        return clear ? 2 * value : value;
    }

    /// <summary>Idle, and nothing else holds the stage; if something does, its toast says so.</summary>
    public bool IsReadyGame() => GameStatus == ContentsGameStatus.None && !Database.IsLockChangeStage();

    public void OpenEntry() => screens.ShowCellarLevels();

    public ulong GetHiddenBossMonsterDistance() =>
        Distance + GameContents.PalaceCellarHpAddDistance + (GameContents.PalaceCellarMaxMonsterCount * MonsterSpacing);

    /// <summary>Enters a run at a level; the entry has checked the lock, the readiness and what it costs.</summary>
    public void Initialization(ulong distance)
    {
        Distance = distance;
        returnStage = GameStageManager.Instance.playingStage;
        foreach (var type in reward.Keys)
        {
            reward[type] = BigInteger.Zero;
        }

        GoldReward = BigInteger.Zero;
        ItemStoneReward = BigInteger.Zero;
        ChestDropRate = GameContents.PalaceCellarChestDropRate;
        gameContentsType = Util.GetPercentage(RunKinds) == 0
            ? GameContentsEnum.PalaceCellar
            : GameContentsEnum.HiddenPalaceCellar;
        Database.stageChangeLock = IsHidden() ? GameLockType.IsBossStage : GameLockType.IsPalaceCellarStage;
        if (returnStage == GameStageType.DelveDungeon)
        {
            strip.DelveExitButtonActive.Set(false);
        }

        uiViewAnimationManager.StartChangeContentsTileMapAnimation(
            gameContentsType,
            () =>
            {
                World.Get<TilemapManager>().ChangeContentsMap(gameContentsType);
                if (IsHidden())
                {
                    ReadyHidden();
                }
                else
                {
                    ReadyNormal();
                }
            },
            StartGame);
    }

    /// <summary>
    /// Enters a run at a chest chance bought with item stones. They are taken first: a price that the balance no
    /// longer covers enters nothing, and the player is told so.
    /// </summary>
    public bool Initialization(ulong distance, ulong chestDropRate, ulong price)
    {
        if (!World.Get<Checkout>().TryPay(CurrencyDataType.ItemStone, price, ChestRateReason))
        {
            return false;
        }

        Initialization(distance);
        ChestDropRate = chestDropRate;
        return true;
    }

    /// <summary>
    /// Buys a roll of the chest chance for the run about to start, ×1, ×2 or ×3 of the base, replacing the last roll.
    /// The stones are stored at once, or a game that ended before the run would give them back to roll again. Returns
    /// the multiple rolled, or null, with nothing taken, when the balance is short.
    /// </summary>
    public int? BuyChestRoll(ulong price)
    {
        if (!World.Get<Checkout>().TryPay(CurrencyDataType.ItemStone, price, ChestRollReason))
        {
            return null;
        }

        currencyManager.Save();
        var times = Util.GetPercentage(ChestRollOdds) + 1;
        ChestDropRate = GameContents.PalaceCellarChestDropRate * (ulong)times;
        return times;
    }

    /// <summary>The roll's start, or the run itself: the runners go and the clock runs.</summary>
    public void Play()
    {
        Database.StopCharacterMove(false);
        GameStatus = ContentsGameStatus.Playing;
        if (IsHidden())
        {
            Field.StartBossTimer();
        }
    }

    /// <summary>A kill's share of the run's gold and item stones; the boss's counts too.</summary>
    public void AddKillReward(BigInteger gold, BigInteger stones)
    {
        GoldReward += gold;
        ItemStoneReward += stones;
    }

    public void KilledMonster(Point at)
    {
        if (GameStatus != ContentsGameStatus.Playing || killedMonsterCount >= GameContents.PalaceCellarMaxMonsterCount)
        {
            return;
        }

        killedMonsterCount++;
        strip.DelveKillMonsterCountText.Set($"{killedMonsterCount}");
        if (Util.GetPercentageChance(ChestDropRate))
        {
            AddChest(at);
        }

        if (killedMonsterCount == GameContents.PalaceCellarMaxMonsterCount)
        {
            SpawnBoss();
        }
    }

    public void AddChest(Point at)
    {
        chestCount++;
        strip.DelveChestCountText.Set($"+{chestCount}");
        if (ObjectPoolingManager.Instance.CreatePrefab(ObjectPoolingPrefabName.CustomIconPrefab, at) is IconPrefab icon)
        {
            icon.SetIcon(SpritesController.Instance.contentsChestIcon[1]);
        }
    }

    public void MoveDistance()
    {
        gameManager.MoveTileMap();
        SummonMonster(LastInLine);
    }

    /// <summary>The boss has fallen: it leaves three chests, and the run ends cleared.</summary>
    public void KillBoss(Point at)
    {
        for (var chest = 0; chest < ChestsOfBoss; chest++)
        {
            AddChest(at);
        }
    }

    public void FinishHiddenPalaceCellarDungeon() => Database.StopCharacterMove(true);

    public void Finish(bool clear)
    {
        GameStatus = ContentsGameStatus.End;
        LogController.Log(
            GameLogType.InGame, $"[PalaceCellar][{gameContentsType}] {Distance}m Finish Game, Clear: {clear}");
        gameEventManager.SendEvent(GameEventType.PauseFriendsAttack);
        Database.StopCharacterMove(true);
        strip.DelveExploreTimerActive.Set(false);
        if (!IsHidden() && clear && Distance / LevelLength == Data.Completed + 1)
        {
            Data.ClearStage();
        }

        var barsLeft = clear ? 0 : Field.bossMonster?.GetRemainBossHpBar() ?? 0;
        uiViewAnimationManager.middleNotificationModel.Initialize(
            UIMainViewMiddleNotificationModel.FinishTitle,
            before: null,
            () =>
            {
                if (IsHidden())
                {
                    screens.ShowHiddenCellarResult(Distance, barsLeft, clear);
                }
                else
                {
                    screens.ShowCellarResult(chestCount);
                }
            },
            overlay: false);
    }

    /// <summary>Rolls one chest: its currency, its grade and its amount, from the kills' totals alone.</summary>
    public PopupPalaceCellarChest OpenChest()
    {
        var currency = (PalaceCellarRewardType)Util.GetPercentage(ChestCurrencies);
        var grade = (RewardGradeType)Util.GetPercentage(GradeWeights);
        BigInteger amount = currency switch
        {
            PalaceCellarRewardType.Gold => GoldReward * GameContents.CurrencyPalaceCellarRewardMultiplier[grade],
            PalaceCellarRewardType.ItemStone =>
                ItemStoneReward * GameContents.CurrencyPalaceCellarRewardMultiplier[grade],
            PalaceCellarRewardType.SoulStone or PalaceCellarRewardType.EpicSoulStone =>
                Distance / LevelLength * GameContents.GetSoulStoneMultiplier(grade),
            PalaceCellarRewardType.GoldKey => GameContents.PalaceCellarGoldKeyReward[grade],
            _ => throw new ArgumentOutOfRangeException(nameof(currency), currency, null),
        };
        return new PopupPalaceCellarChest(grade, currency, amount);
    }

    public void AddChestReward(PopupPalaceCellarChest chest) => reward[chest.Currency] += chest.Amount;

    /// <summary>The hidden boss's epic soul stones and its gold key.</summary>
    public void SetHiddenReward(BigInteger epicSoulStones)
    {
        reward[PalaceCellarRewardType.EpicSoulStone] = epicSoulStones;
        reward[PalaceCellarRewardType.GoldKey] = 1;
    }

    public BigInteger GetReward(PalaceCellarRewardType type) => type switch
    {
        PalaceCellarRewardType.Gold => GoldReward + reward[type],
        PalaceCellarRewardType.ItemStone => ItemStoneReward + reward[type],
        PalaceCellarRewardType.SoulStone or PalaceCellarRewardType.EpicSoulStone or PalaceCellarRewardType.GoldKey =>
            reward[type],
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>
    /// Pays and stores, once, the kills' gold and item stones with what the chests or the hidden boss hold, as the
    /// result appears; the result only reveals it.
    /// </summary>
    public void PayOut() => ContentsRewards.PayPalaceCellar(GoldReward, ItemStoneReward, reward);

    /// <summary>
    /// Leaves the run for the stage it came from; the kills' gold and item stones that its result paid are shown a
    /// moment later.
    /// </summary>
    public void QuitGame(bool force)
    {
        LogController.Log(GameLogType.InGame, $"[PalaceCellarDungeon][{gameContentsType}] Quit Game");
        WrapUpGame();
        GameStageManager.Instance.ChangeStage(returnStage);
        gameEventManager.SendEvent(GameEventType.EndPalaceCellarDungeon);
        Field.ActiveBossHpBar(false);
        SoundController.Instance.PlayBGM(AudioBgmType.MainScene);
        if (!force)
        {
            var kills = new Dictionary<CurrencyDataType, BigInteger>
            {
                [CurrencyDataType.Gold] = GoldReward,
                [CurrencyDataType.ItemStone] = ItemStoneReward,
            };
            After(ShowPaidDelay, () => ContentsRewards.ShowPaid(kills));
        }
    }

    /// <summary>Claims the next row of the path, paid in soul stones.</summary>
    public void RewardNormalPath(ulong soulStones)
    {
        Data.ClaimNormalPath();
        ContentsRewards.AddSoulStone(soulStones);
    }

    protected override void OnPhysicsStep(float step)
    {
        if (GameStatus != ContentsGameStatus.Playing || gameTimer <= 0)
        {
            return;
        }

        var left = gameTimer;
        var isOver = strip.CountDown(ref left, step);
        gameTimer = left;
        if (isOver)
        {
            Finish(clear: false);
        }
    }

    private bool IsHidden() => gameContentsType == GameContentsEnum.HiddenPalaceCellar;

    private void ReadyNormal()
    {
        killedMonsterCount = 0;
        chestCount = 0;
        spawnMonsterCount = 0;
        GameStatus = ContentsGameStatus.Ready;
        gameTimer = GameContents.PalaceCellarDuration;
        strip.ShowTimedRun(Distance, gameTimer, SpritesController.Instance.contentsChestIcon[1]);
        Field.HideActiveEnemy();
        for (var place = 1; place <= GameConstants.INITIALIZE_MONSTER_COUNT; place++)
        {
            SummonMonster(place);
        }

        gameManager.MoveTileMap();
        screens.ClearForRun();
    }

    // The hidden boss stands alone; its 30 s and the run's 45 s start with play, not behind the curtain.
    private void ReadyHidden()
    {
        gameTimer = GameContents.PalaceCellarDuration;
        Field.HideActiveEnemy();
        Field.ShowSpecialBossMonster(SpecialMonsterType.HiddenPalaceCellar);
        screens.ClearForRun();
        Database.stageChangeLock = GameLockType.IsBossStage;
        Field.ActiveBossHpBar(true);
    }

    private void StartGame()
    {
        SoundController.Instance.PlayBGM(AudioBgmType.DPS);
        Data.UseTry();

        // The try goes out now with the balances, and so does a chance bought at the entry: a game that ended during
        // the run would otherwise have them back.
        FirestoreBatchController.Instance.Commit();
        if (!IsHidden())
        {
            var price = DataController.GetItemStoneAmount(
                Distance + GameContents.PalaceCellarHpAddDistance, 0, maxValue: false) * RollPriceFactor;
            if (currencyManager.GetValue(CurrencyDataType.ItemStone) >= price)
            {
                screens.ShowCellarRoll(price);
                return;
            }
        }

        Play();
    }

    private void SpawnBoss()
    {
        GameStatus = ContentsGameStatus.Pause;
        Database.StopCharacterMove(true);
        Database.stageChangeLock = GameLockType.IsBossStage;
        strip.DelveExploreTimerActive.Set(false);
        uiViewAnimationManager.middleNotificationModel.Initialize(
            UIMainViewMiddleNotificationModel.BossTitle,
            () =>
            {
                SoundController.Instance.PlayBGM(AudioBgmType.MainSceneBoss);
                Field.HideActiveEnemy();
                Database.ReadyBossStage();
                gameEventManager.SendEvent(GameEventType.StartBoss);
            },
            () =>
            {
                Field.ShowContentsBossMonster(Theme, BossNumber, GameContentsEnum.PalaceCellar);
                After(BossStartDelay, () =>
                {
                    Field.ActiveBossHpBar(true);
                    Field.StartBossStage();
                });
            },
            overlay: false);
    }

    private void WrapUpGame()
    {
        GameStatus = ContentsGameStatus.None;
        Database.stageChangeLock = GameLockType.None;
        strip.EndTimedRun(returnStage);
    }

    private void SummonMonster(int place)
    {
        var distance = Distance + GameContents.PalaceCellarHpAddDistance + (MonsterSpacing * spawnMonsterCount++);
        objectPoolManager.SummonContentsNormalMonster(
            Field.PlaceInLine(place), Theme, GameContentsEnum.PalaceCellar, distance);
    }
}
