namespace Kelvanto.Game;

/// <summary>
/// The endless descent played on the field instead of the road. Each kill goes a metre deeper; every hundredth metre
/// is guarded by one of its land's bosses, and the deepest depth reached is the player's delve record.
/// </summary>
public sealed class DelveDungeonManager(ContentsStripContext strip) : FieldManagerClass, ISingleton
{
    public const ulong BOSS_THRESHOLD_DIST = 100;

    private const int BossesPerLand = 5;
    private const int StepsAfterBoss = 3;
    private const double WrapUpDelay = 1;
    private const double BossStartDelay = 1;
    private const int LastInLine = GameConstants.INITIALIZE_MONSTER_COUNT - 1;

    public static DelveDungeonManager Instance => World.Current.Get<DelveDungeonManager>();

    public ContentsStripContext Strip => strip;

    /// <summary>The depth played now.</summary>
    public ulong distance { get; private set; }

    public MainGameStageType gameStageType { get; private set; }

    public ContentsGameStatus gameStatus { get; private set; } = ContentsGameStatus.None;

    private static GameDatabase Database => GameDatabase.Instance;

    private static GameController Field => GameController.Instance;

    private bool IsBossDepth => IsBossDistance(distance);

    /// <summary>Which of its land's five bosses guards a boss depth, from 0.</summary>
    public static int BossNumber(ulong depth)
    {
        var inLap = depth % TilemapConstants.LapLength;
        if (inLap == 0)
        {
            return BossesPerLand - 1;
        }

        var landStart = (ulong)Util.GetGameStage(depth) * TilemapConstants.MapChangeThreshold;
        return (int)((inLap - landStart) / BOSS_THRESHOLD_DIST) - 1;
    }

    public static bool IsBossDistance(ulong depth) => depth > 0 && depth % BOSS_THRESHOLD_DIST == 0;

    /// <summary>Idle, and nothing else holds the stage; if something does, its toast says so.</summary>
    public bool IsReadyGame() => gameStatus == ContentsGameStatus.None && !Database.IsLockChangeStage();

    /// <summary>Lays out the field at the record depth, behind the curtain of the entry.</summary>
    public void Initialize()
    {
        gameStatus = ContentsGameStatus.Ready;
        SetDepth(Database.delveDistance);
        strip.TopComponentsGameInfoActive.Set(ContextEnumType.Index1);
        Field.HideActiveEnemy();
        PlaceLine(firstPlace: 1);
        gameManager.MoveTileMap();
    }

    public void StartGame() => uiViewAnimationManager.middleNotificationModel.Initialize(before: null, after: () =>
    {
        Database.StopCharacterMove(false);
        gameStatus = ContentsGameStatus.Playing;
        Database.stageChangeLock = GameLockType.None;
        strip.DelveExitButtonActive.Set(true);
    });

    /// <summary>One kill of a delve monster.</summary>
    public void MoveDistance()
    {
        if (!IsBossDepth)
        {
            UpdateDistance();
        }

        gameManager.MoveTileMap();
        if (gameManager.isOnAutoBossTry && IsBossDepth)
        {
            SummonBossMonster();
            return;
        }

        SummonMonster(LastInLine);
    }

    public void SummonBossMonster()
    {
        if (!IsBossDepth)
        {
            return;
        }

        Database.stageChangeLock = GameLockType.IsBossStage;
        Database.StopCharacterMove(true);
        uiViewAnimationManager.middleNotificationModel.Initialize(
            IDungeonBanner.BossTitle,
            () =>
            {
                SoundController.Instance.PlayBGM(AudioBgmType.MainSceneBoss);
                strip.DelveBossRetryButtonActive.Set(false);
                Field.HideActiveEnemy();
                Database.ReadyBossStage();
                gameEventManager.SendEvent(GameEventType.StartBoss);
            },
            () =>
            {
                Field.ShowContentsBossMonster(gameStageType, BossNumber(distance), GameContentsEnum.Delve);
                After(BossStartDelay, StartBossStage);
            },
            overlay: false);
    }

    /// <summary>
    /// The boss has fallen: the delve goes past its depth, and a new record is stored at once, before the banner, so
    /// that a game that ends under the banner keeps it.
    /// </summary>
    public void WinBoss()
    {
        UpdateDistance();
        ContentsRewards.Store();
    }

    /// <summary>Settles a boss fight after its banner: a win has gone past the boss depth, a loss stays before it.</summary>
    public void KillBossMonster(bool clear)
    {
        for (var step = 0; step < StepsAfterBoss; step++)
        {
            gameManager.MoveTileMap();
        }

        PlaceLine(firstPlace: 0);
        Field.ActiveBossHpBar(false);
        After(WrapUpDelay, () => WrapUp(clear));
    }

    /// <summary>
    /// Goes back to a depth already reached; the record stays. It is refused, with the lock's toast, while a boss or
    /// anything else holds the stage, which would otherwise be held with no boss to free it.
    /// </summary>
    public bool MovePreviousDistance(ulong changeDistance)
    {
        if (Database.IsLockChangeStage())
        {
            return false;
        }

        distance = Math.Min(changeDistance, Database.delveDistance);
        strip.DelveBossRetryButtonActive.Set(IsBossDepth);
        gameEventManager.SendEvent(GameEventType.PauseFriendsAttack);
        Database.StopCharacterMove(true);
        Field.HideActiveEnemy();
        uiViewAnimationManager.middleNotificationModel.Initialize(
            IDungeonBanner.MoveTitle,
            () => SetDepth(distance),
            () =>
            {
                PlaceLine(firstPlace: 1);
                gameManager.MoveTileMap();
                After(WrapUpDelay, () => Database.StopCharacterMove(false));
            },
            overlay: true);
        return true;
    }

    /// <summary>Leaves for the road, at the distance the road was left.</summary>
    public void EndGame()
    {
        gameStatus = ContentsGameStatus.None;
        strip.DelveExitButtonActive.Set(false);
        strip.DelveBossRetryButtonActive.Set(false);
        strip.TopComponentsGameInfoActive.Set(ContextEnumType.Index0);
        GameStageManager.Instance.ChangeStage(GameStageType.Main);
        gameEventManager.SendEvent(GameEventType.EndDelveDungeon);
    }

    protected override void OnStarted() => distance = Database.delveDistance;

    private void StartBossStage()
    {
        Field.ActiveBossHpBar(true);
        Field.StartBossStage();
    }

    private void WrapUp(bool clear)
    {
        Database.StopCharacterMove(false);
        if (!clear)
        {
            gameManager.SetAutoBossRetry(false);
            strip.DelveBossRetryButtonActive.Set(true);
        }

        Database.stageChangeLock = GameLockType.None;
        SoundController.Instance.PlayBGM(AudioBgmType.MainScene);
    }

    private void UpdateDistance()
    {
        SetDepth(distance + 1);
        if (distance > Database.delveDistance)
        {
            Database.RecordDelveDepth(distance);
            gameEventManager.SendEvent(GameEventType.MoveDelveDistance);
        }
    }

    private void SetDepth(ulong depth)
    {
        distance = depth;
        gameStageType = Util.GetGameStage(depth);
        strip.DelveDistanceText.Set(ContentsStripContext.DepthText(depth));
        strip.DelveBossRetryButtonActive.Set(IsBossDepth);
    }

    private void PlaceLine(int firstPlace)
    {
        for (var place = firstPlace; place < firstPlace + GameConstants.INITIALIZE_MONSTER_COUNT; place++)
        {
            SummonMonster(place);
        }
    }

    private void SummonMonster(int place) => objectPoolManager.SummonContentsNormalMonster(
        Field.PlaceInLine(place), gameStageType, GameContentsEnum.Delve, distance);
}
