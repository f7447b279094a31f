namespace Kelvanto.MainScene;

/// <summary>
/// Keeps the heads-up display current. It stays enabled under every overlay, since its tick ends skills.
/// </summary>
public sealed class UIMainViewModel : FieldManagerClass, ISingleton
{
    private const double TickSeconds = 0.1;
    private const int TicksPerDpsRefresh = 7;

    private int dpsTimerCount;
    private bool hasNewHits;
    private IDisposable[] heard = [];

    /// <param name="goldOffer">What the timed gold offer is worth, which its button shows.</param>
    /// <param name="isDungeonShown">Whether a dungeon's darker landscape lies behind the display.</param>
    public UIMainViewModel(BossStripContext bossStrip, GoldOffer goldOffer, Source<bool> isDungeonShown)
    {
        BossStrip = bossStrip;
        propertyContext = new UIMainViewPropertyContext(bossStrip, isDungeonShown);
        methodContext = new UIMainViewMethodContext(propertyContext);
        dpsHandler = new DpsHandler(World.Clock);
        goldRewardButton = new UIMainViewGoldRewardButton(goldOffer);
        AddRange([Skills, Friends, goldRewardButton]);
        Add(new Canvas(CanvasOrder.Display, new UIMainView(this)));
    }

    public UIMainViewPropertyContext propertyContext { get; }

    public UIMainViewMethodContext methodContext { get; }

    public BossStripContext BossStrip { get; }

    public SkillBar Skills { get; } = new();

    public FriendsRoster Friends { get; } = new();

    public UIMainViewGoldRewardButton goldRewardButton { get; }

    public DpsHandler dpsHandler { get; }

    private static GameDatabase Database => GameDatabase.Instance;

    private ulong BestDistance => playerManager.GetPlayerData(PlayerDataType.Distance);

    /// <summary>
    /// Fills the display. The field starts it once the buffs are built, since running skills add theirs.
    /// </summary>
    public void Initialize()
    {
        ShowDistance(BestDistance);
        propertyContext.CheckBottomButtonOpen(BestDistance);
        Skills.Initialize();
        propertyContext.LoadSummonCount();
        propertyContext.LoadPlayerInfo();

        // The switch comes with the boss tutorial; until then every boss is tried.
        var knowsBosses = !TutorialController.IsToCome(TutorialKind.Boss);
        gameManager.isOnAutoBossTry |= !knowsBosses;
        propertyContext.BossAutoRetryButtonActive.Set(knowsBosses);
        methodContext.SetAutoBossTryMode(gameManager.isOnAutoBossTry);
        propertyContext.BossRetryButtonActive.Set(Util.IsBossStage(BestDistance));
    }

    protected override void OnStarted()
    {
        // The chat opens from the start, with chat switched off too, and is ready once it has joined its channel.
        propertyContext.ChatButtonActive.Set(true);
        Bind(PhotonChatController.Instance.IsLoading, OnChatLoading);
    }

    protected override void OnEnabled()
    {
        heard =
        [
            gameEventManager.Listen(
                propertyContext.LoadSummonCount,
                GameEventType.ChangeMaxSummonCount,
                GameEventType.ChangeBlipdashnerCount),
            gameEventManager.Listen(
                propertyContext.LoadPlayerInfo,
                GameEventType.ChangePlayerName,
                GameEventType.ChangePlayerIcon),
            gameEventManager.Listen(OnDistanceMoved, GameEventType.MoveDistance),
            gameEventManager.Listen(() => ShowDistance(gameManager.changedDistance), GameEventType.ChangeDistance),
            gameEventManager.Listen(GameEvents.ReceivedChatMessage, propertyContext.AddChattingMessage),
            gameEventManager.Listen(GameEvents.AttackMonster, OnHit),
            gameEventManager.Listen(GameEvents.RefreshLeaderboard, propertyContext.Rank.Set),
        ];
        gameManager.PlayStarted += Initialize;
        Every(TickSeconds, TickSeconds, Tick);
    }

    protected override void OnDisabled()
    {
        Array.ForEach(heard, static subscription => subscription.Dispose());
        heard = [];
        gameManager.PlayStarted -= Initialize;
    }

    protected override void OnFrame(float deltaTime)
    {
        if (World.Input.BackPressed)
        {
            methodContext.ClickBack();
        }

        if (hasNewHits)
        {
            hasNewHits = false;
            propertyContext.DPS.Set(DpsText());
        }
    }

    private void Tick()
    {
        dpsHandler.RemoveExpiredDps();
        if (++dpsTimerCount % TicksPerDpsRefresh == 0)
        {
            propertyContext.DPS.Set(DpsText());
        }
    }

    // The damage format writes nothing for 0, and is the only one that keeps a huge sum on the screen.
    private string DpsText() => dpsHandler.dps.IsZero ? "0" : Util.GetDPSTextFormat(dpsHandler.dps);

    private void OnChatLoading(bool isLoading)
    {
        if (!isLoading)
        {
            propertyContext.ChatButtonActive.Set(true);
        }
    }

    private void OnDistanceMoved()
    {
        ShowDistance(BestDistance);
        propertyContext.CheckBottomButtonOpen(BestDistance);
        propertyContext.Rank.Set(Database.GetLeaderboardRank());
    }

    private void OnHit(BigInteger damage)
    {
        dpsHandler.Add(damage);
        hasNewHits = true;
    }

    private void ShowDistance(ulong distance)
    {
        propertyContext.Distance.Set(distance);
        Database.currentDistance = distance;
        if (Util.IsBossStage(distance) && !gameManager.isOnAutoBossTry)
        {
            propertyContext.BossRetryButtonActive.Set(true);
        }
    }
}
