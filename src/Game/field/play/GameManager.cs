namespace Kelvanto.Game;

/// <summary>
/// Runs the main field: starts play, turns each kill into a step, and takes the field back after a boss fight.
/// </summary>
public sealed class GameManager : FieldManagerClass, ISingleton
{
    public const string AutoBossTryKey = "AutoBossTry";

    private const double StartSequenceDelay = 0.7;
    private const double RunnerReleaseDelay = 1;
    private const int StepsAfterBoss = 3;
    private const int LastInLine = GameConstants.INITIALIZE_MONSTER_COUNT - 1;
    private const int PowerSaveFrameInterval = 10;

    private readonly RunnerSummoner summoner;
    private readonly Bindable<bool> powerSaving = new(false);

    public GameManager()
    {
        summoner = Add(new RunnerSummoner());
        AddRange([new CameraPace(), new LeaderboardRefresher(), new ReconnectWatcher()]);
    }

    /// <summary>Raised when play has begun and the buffs are built, for the display to fill itself.</summary>
    public event Action? PlayStarted;

    /// <summary>Whether taps and the automatic timer summon. Closed until the start sequence opens it.</summary>
    public bool enableSummon { get; set; }

    public bool isOnAutoBossTry { get; set; }

    /// <summary>Whether the dark power-saving screen stands over the game.</summary>
    public Source<bool> PowerSaving => powerSaving;

    /// <inheritdoc cref="PlayerManager.changedDistance"/>
    public ulong changedDistance
    {
        get => playerManager.changedDistance;
        set => playerManager.changedDistance = value;
    }

    /// <summary>Whether the player has moved back, so that kills only make up lost ground.</summary>
    public bool IsCatchingUp => changedDistance != Distance;

    private static GameDatabase Database => GameDatabase.Instance;

    private static GameController Field => GameController.Instance;

    private ulong Distance => playerManager.GetPlayerData(PlayerDataType.Distance);

    public void ClickSummonBlipdashner() => summoner.ClickSummonBlipdashner();

    public void MoveTileMap() => Field.anchors.Step();

    /// <summary>One kill at the player's best distance.</summary>
    public void NextStage()
    {
        var distanceBefore = UpdateDistance();
        if (isOnAutoBossTry && playerManager.IsBossStage())
        {
            if (Database.Play.StageLock is GameLockType.None or GameLockType.IsPalaceCellarStage)
            {
                uiViewAnimationManager.StartBossStageAnimation();
            }

            return;
        }

        MoveTileMap();
        SummonNormalMonster(LastInLine, playerManager.GetCurrentGameStage(), distanceBefore);
    }

    /// <summary>One kill on ground that the player has covered before.</summary>
    public void MoveChangedDistance()
    {
        if (!Util.IsBossStage(changedDistance))
        {
            changedDistance++;
            gameEventManager.SendEvent(GameEventType.ChangeDistance);
        }

        MoveTileMap();
        if (!Database.IsLockChangeStage() && isOnAutoBossTry && Util.IsBossStage(changedDistance))
        {
            uiViewAnimationManager.StartBossStageAnimation();
            return;
        }

        SummonNormalMonster(LastInLine, Util.GetGameStage(changedDistance), changedDistance);
    }

    /// <summary>One kill in a dungeon run, which the dungeon turns into its own step.</summary>
    public void MoveContentsTileMap(GameContentsEnum contentsType)
    {
        switch (contentsType)
        {
            case GameContentsEnum.Delve:
                DelveDungeonManager.Instance.MoveDistance();
                break;
            case GameContentsEnum.DelveExplore:
                DelveExploreManager.Instance.MoveDistance();
                break;
            case GameContentsEnum.PalaceCellar:
                PalaceCellarManager.Instance.MoveDistance();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(contentsType), contentsType, null);
        }
    }

    /// <summary>Takes the field back to ground that the player has covered, never beyond the best distance.</summary>
    public void MoveToDistance(ulong distance)
    {
        changedDistance = Math.Min(distance, Distance);
        gameEventManager.SendEvent(GameEventType.ChangeDistance);
        uiViewAnimationManager.StartMoveDistanceAnimation();
    }

    public void KillBossMonster(bool clear)
    {
        if (clear)
        {
            playerManager.UpdateDistance();
        }

        LeaveBossBehind(isAdvancing: clear);
        After(RunnerReleaseDelay, () => MoveCharacter(clear));
    }

    public void KillMapDungeonBossMonster()
    {
        LeaveBossBehind(isAdvancing: false);
        Database.stageChangeLock = GameLockType.None;
    }

    public void KillSpecialBossMonster()
    {
        LeaveBossBehind(isAdvancing: false);
        Database.StopCharacterMove(false);
        Database.stageChangeLock = GameLockType.None;
    }

    public void SetAutoBossRetry(bool isOn)
    {
        isOnAutoBossTry = isOn;
        Field.BossStrip.IsAutoTryOn.Set(isOn);
        World.Preferences.SetBool(AutoBossTryKey, isOn);
    }

    public void SetPowerSaveMode(bool isOn)
    {
        Database.powerSaveMode = isOn;
        World.Display.RenderFrameInterval = isOn ? PowerSaveFrameInterval : 1;
        powerSaving.Set(isOn);
    }

    /// <summary>Welcomes the player back with what the runners earned meanwhile, if they were away for long.</summary>
    public void SendReconnectReward(TimeSpan away) => ReconnectReward.Send(away);

    public void EndGame() => friendsManager.StopSpawn();

    protected override void OnCreated() => isOnAutoBossTry = World.Preferences.GetBool(AutoBossTryKey, true);

    protected override void OnStarted() => StartGame();

    private void StartGame()
    {
        Database.StopCharacterMove(true);
        LogController.Log(GameLogType.InGame, $"Start Game {Database.today}");
        Database.Play.Enter(GameStageManager.Instance.mode);
        changedDistance = Distance;
        World.Get<TilemapManager>().Init(Distance);
        SoundController.Instance.PlayBGM(AudioBgmType.MainScene);
        FirebaseController.Instance.analyticsEvents.LoginEvent(playerManager.playerData.playerName);
        PlaceWave(playerManager.GetCurrentGameStage(), isAdvancing: !playerManager.IsBossStage());
        buffManager.StartBuffs();
        friendsManager.StartGame(new FriendsField());
        PlayStarted?.Invoke();
        Database.InitializeMainGameData();
        GameStageManager.Instance.playingStage = GameStageType.Main;
        After(StartSequenceDelay, uiViewAnimationManager.StartGame);
    }

    /// <summary>Takes a step unless a boss bars the way, and returns the distance from before it.</summary>
    private ulong UpdateDistance()
    {
        var before = Distance;
        if (!Util.IsBossStage(before))
        {
            playerManager.UpdateDistance();
        }

        return before;
    }

    private void LeaveBossBehind(bool isAdvancing)
    {
        for (var step = 0; step < StepsAfterBoss; step++)
        {
            MoveTileMap();
        }

        PlaceWave(Util.GetGameStage(changedDistance), isAdvancing);
        Field.ActiveBossHpBar(false);
    }

    private void PlaceWave(MainGameStageType theme, bool isAdvancing)
    {
        for (var place = 0; place <= LastInLine; place++)
        {
            SummonNormalMonster(place, theme, changedDistance + (isAdvancing ? (ulong)place : 0));
        }
    }

    private void SummonNormalMonster(int place, MainGameStageType theme, ulong distance) =>
        objectPoolManager.SummonMainSceneNormalMonster(
            Field.PlaceInLine(place), theme, Util.GetStageDistance(distance));

    private void MoveCharacter(bool clearBoss)
    {
        if (!Database.isOnTutorial)
        {
            Database.StopCharacterMove(false);
        }

        if (!clearBoss)
        {
            SetAutoBossRetry(false);
            Field.BossStrip.IsRetryOffered.Set(true);
        }

        Database.stageChangeLock = GameLockType.None;
    }
}
