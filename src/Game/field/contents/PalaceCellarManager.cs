namespace Kelvanto.Game;

/// <summary>
/// The palace cellar, open from a delve record of 4,000 m: a level every 500 m, played for 45 s and 120 kills before
/// its boss, with chests of gold, item stones, soul stones and gold keys. One entry in ten finds the hidden boss
/// instead, whose bars pay epic soul stones.
/// </summary>
public sealed class PalaceCellarManager(ContentsStripContext strip, IContentsScreens screens, CellarRuns runs)
    : FieldManagerClass, ISingleton
{
    public const ulong OpeningDelveRecord = 4000;
    public const ulong LevelLength = CellarRuns.LevelLength;

    private const double BossStartDelay = 1;
    private const double ShowPaidDelay = 2;
    private const int BossNumber = 4;
    private const int ChestsOfBoss = 3;
    private const ulong MonsterSpacing = 3;
    private const int LastInLine = GameConstants.INITIALIZE_MONSTER_COUNT - 1;

    private static readonly float[] RunKinds = [90, 10];

    private ulong spawnMonsterCount;

    public static PalaceCellarManager Instance => World.Current.Get<PalaceCellarManager>();

    /// <summary>The cellar's rules: its entry, its roll, its pay and its path.</summary>
    public CellarRuns Runs => runs;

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

    /// <summary>What the run paid as it ended, for its result to show; null while it plays.</summary>
    public CellarResult? Result { get; private set; }

    private static GameDatabase Database => GameDatabase.Instance;

    private static GameController Field => GameController.Instance;

    private MainGameStageType Theme => Util.GetGameStage(Distance);

    /// <summary>Shut until the delve record reaches 4,000 m.</summary>
    public static bool IsLock() => GameDatabase.Instance.delveDistance < OpeningDelveRecord;

    /// <summary>Idle, and nothing else holds the stage; if something does, its toast says so.</summary>
    public bool IsReadyGame() => GameStatus == ContentsGameStatus.None && !Database.IsLockChangeStage();

    public void OpenEntry() => screens.ShowCellarLevels();

    public ulong GetHiddenBossMonsterDistance() =>
        Distance + GameContents.PalaceCellarHpAddDistance + (GameContents.PalaceCellarMaxMonsterCount * MonsterSpacing);

    /// <summary>
    /// Enters a level at the base chest chance, or at a boost of it. Nothing is taken while the cellar or the stage is
    /// busy; with no try left, nothing is taken and a gold key is asked for.
    /// </summary>
    public CellarAdmission Enter(ulong level, int? boost)
    {
        if (!IsReadyGame())
        {
            return CellarAdmission.Refused;
        }

        var admission = runs.Admit(level, boost);
        if (admission == CellarAdmission.Admitted)
        {
            Begin(level, boost);
        }

        return admission;
    }

    /// <summary>Enters a level for a gold key, asking all of the entry again first: the field may have changed.</summary>
    public bool EnterWithKey(ulong level, int? boost)
    {
        if (!IsReadyGame() || runs.AdmitWithKey(level, boost) != CellarAdmission.Admitted)
        {
            return false;
        }

        Begin(level, boost);
        return true;
    }

    /// <summary>Rolls the chest chance at the price offered, replacing the last roll; null when short of stones.</summary>
    public int? RollChestChance()
    {
        if (runs.BuyChestRoll() is not { } times)
        {
            return null;
        }

        ChestDropRate = GameContents.PalaceCellarChestDropRate * (ulong)times;
        return times;
    }

    private void Begin(ulong distance, int? boost)
    {
        Distance = distance;
        returnStage = GameStageManager.Instance.playingStage;
        Result = null;
        GoldReward = BigInteger.Zero;
        ItemStoneReward = BigInteger.Zero;
        ChestDropRate = CellarRuns.ChestRate(boost is { } chosen ? chosen + 1 : 0);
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

    /// <summary>
    /// The run is over, by the boss's fall, its time-out or the run's clock: it is paid and stored now, before any
    /// banner, so that a game that ends under one keeps it. A second call finds it paid.
    /// </summary>
    public void End(bool clear)
    {
        if (Result is not null)
        {
            return;
        }

        GameStatus = ContentsGameStatus.End;
        LogController.Log(
            GameLogType.InGame, $"[PalaceCellar][{gameContentsType}] {Distance}m Finish Game, Clear: {clear}");
        gameEventManager.SendEvent(GameEventType.PauseFriendsAttack);
        Database.StopCharacterMove(true);
        strip.DelveExploreTimerActive.Set(false);

        // The boss's bar goes with the fight, rather than stand empty at x0 under the banners and the result.
        Field.ActiveBossHpBar(false);
        var barsLeft = clear ? 0 : Field.bossMonster?.GetRemainBossHpBar() ?? 0;
        Result = runs.Pay(new CellarRun(
            Distance, IsHidden(), clear, GoldReward, ItemStoneReward, chestCount, barsLeft));
    }

    /// <summary>Ends the run if nothing has yet, and shows its result under the FINISH banner.</summary>
    public void Finish(bool clear)
    {
        End(clear);
        var result = Result!;
        uiViewAnimationManager.middleNotificationModel.Initialize(
            IDungeonBanner.FinishTitle,
            before: null,
            () =>
            {
                if (result.Run.IsHidden)
                {
                    screens.ShowHiddenCellarResult(result);
                }
                else
                {
                    screens.ShowCellarResult(result);
                }
            },
            overlay: false);
    }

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
        if (!force && Result is { } result)
        {
            After(ShowPaidDelay, () => runs.ShowPaid(result));
        }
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
        runs.StartRun();
        if (!IsHidden() && runs.OfferChestRoll(Distance) is not null)
        {
            screens.ShowCellarRoll();
            return;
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
            IDungeonBanner.BossTitle,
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
