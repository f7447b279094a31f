namespace Kelvanto.Track;

/// <summary>
/// The race's display: the clock, the distance, the pack and its cap, the damage of the last second, the season's top
/// three on the course, the loadout with the companions' timers, the lane, and the summon and pause buttons.
/// </summary>
public sealed class TrackUIMainViewModel : Component, ISingleton
{
    private const int Podium = 3;

    private readonly Dictionary<FriendsType, Bindable<float>> friendTimers = [];

    public Bindable<ulong> RunnerCount { get; } = new(0);

    public Bindable<string> Runners { get; } = new("0");

    public Bindable<string> RunnerCap { get; } = new("0");

    public Bindable<bool> GameStart { get; } = new(false);

    public IReadOnlyList<string> PodiumTexts { get; private set; } = [];

    public TrackGameController Race => World.Get<TrackGameController>();

    public TrackUIViewAnimationManager Sequences => World.Get<TrackUIViewAnimationManager>();

    public TrackFriendsManager Friends => World.Get<TrackFriendsManager>();

    /// <summary>The race's skill buttons and the icons of its running skills.</summary>
    public TrackSkillBar Skills { get; private set; } = null!;

    public Source<string> TimerText => Race.TimeRemaining.Map(TrackTimerText.Of);

    public Source<string> DistanceText => Race.Distance.Map(Util.DistanceTextFormat);

    public Source<string> DpsText => Race.DamagePerSecond.Map(
        amount => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{amount:#,##0}"));

    /// <summary>A companion's summon timer, full at a summon and draining towards the next.</summary>
    public Bindable<float> FriendTimer(FriendsType type) =>
        friendTimers.TryGetValue(type, out var timer) ? timer : friendTimers[type] = new Bindable<float>(1);

    public void ClickSummon()
    {
        SoundController.Instance.PlayEffect(AudioEffectType.Summon);
        Race.ClickSummonBlipdashner();
    }

    /// <summary>Holds the race and opens the pause, only while the race runs.</summary>
    public void ClickPause()
    {
        if (!Race.IsPlaying)
        {
            return;
        }

        Race.PauseGame();
        if (World.Get<PopupManager>().Open<PopupPauseTrackGame>() is { } pause)
        {
            pause.Initialize(Race.GetDistance(), Race.GetRemainTime());
            pause.Show();
        }
    }

    protected override void OnCreated()
    {
        var course = GameDatabase.Instance.trackContentType;
        var board = GameDatabase.Instance.GetSeasonTrackLeaderboard(course);
        PodiumTexts = [.. Enumerable.Range(0, Podium)
            .Select(rank => rank < board.Count ? Util.DistanceTextFormat(board[rank].Distance) : "-")];
        Skills = Add(new TrackSkillBar(Race));
        Add(new Canvas(CanvasOrder.Display, new TrackRaceView(this)));
    }

    protected override void OnEnabled()
    {
        var bus = GameEventManager.Instance;
        Own(bus.Listen(RefreshRunners, GameEventType.ChangeBlipdashnerCount, GameEventType.ChangeMaxSummonCount));
        Friends.AddValueChangedEvent(OnFriendTimer);
    }

    protected override void OnStarted()
    {
        GameDatabase.Instance.currentBlipdashnerCount = 0;
        RefreshRunners();
        Race.Phase.Subscribe(phase => GameStart.Set(phase is TrackRacePhase.Racing or TrackRacePhase.Finishing));
    }

    protected override void OnDisabled() => Friends.DelValueChangedEvent(OnFriendTimer);

    private void RefreshRunners()
    {
        RunnerCount.Set(GameDatabase.Instance.currentBlipdashnerCount);
        Runners.Set($"{RunnerCount.Value}");
        RunnerCap.Set($"{DataController.Instance.GetMaxSummon()}");
    }

    private void OnFriendTimer(FriendsType type, float fill) => FriendTimer(type).Set(fill);
}
