namespace Kelvanto.Track;

/// <summary>
/// The race: its timer, its distance, the row of obstacles, the runners that the taps send in, the race's own skill
/// timers, and its start, pause, quit and finish. Every timer runs on game time, so a frozen game freezes the race.
/// </summary>
public sealed class TrackGameController(TrackRaceMode mode, TrackRaces races) : Component, ISingleton
{
    public const int ObstaclesAhead = 4;
    public const double TapCooldown = 0.02;
    public const double DoubleTouchSpacing = 0.05;
    public const float RunnerAttackSeconds = 1f;
    private const double SkillTick = 1;
    private const double DamageRefreshSeconds = 0.7;
    private const double Milliseconds = 1000;

    private readonly List<TrackObstacle> obstacles = [];
    private readonly Dictionary<SkillType, Bindable<int>> skillDuration = [];
    private readonly Dictionary<SkillType, Bindable<int>> skillCoolTime = [];
    private readonly Bindable<BigInteger> damagePerSecond = new(BigInteger.Zero);
    private DpsHandler damageMeter = null!;
    private bool enableSummon = true;
    private bool enableHoldSummon = true;
    private float runnerAttackClock;
    private float nextPlace;
    private DateTime startTime;

    public static TrackGameController Instance => World.Current.Get<TrackGameController>();

    public TrackContentType Course => Database.trackContentType;

    public Bindable<TrackRacePhase> Phase { get; } = new(TrackRacePhase.Intro);

    public Bindable<float> TimeRemaining { get; } = new(0);

    public Bindable<ulong> Distance { get; } = new(0);

    /// <summary>How many course steps the lane has scrolled: one for each fallen obstacle.</summary>
    public Bindable<int> ScrollSteps { get; } = new(0);

    /// <summary>The obstacle that the fight is on, and the share of its hit points left.</summary>
    public Bindable<TrackObstacle?> Head { get; } = new(null);

    public Bindable<float> HeadHitPoints { get; } = new(1);

    /// <summary>Counts the hits, so that the lane flashes and recoils the head obstacle at each.</summary>
    public Bindable<int> Hits { get; } = new(0);

    /// <summary>Counts the pack's strikes, so that the runners lunge at the head obstacle at each.</summary>
    public Bindable<int> PackStrikes { get; } = new(0);

    /// <summary>The damage of the last second: each hit adds at once, and the refresh lets the old ones go.</summary>
    public Source<BigInteger> DamagePerSecond => damagePerSecond;

    /// <summary>Raised when a companion of grades 1 to 5 charges in, with its kind.</summary>
    public event Action<FriendsType>? FriendCharged;

    public IReadOnlyList<TrackObstacle> Obstacles => obstacles;

    /// <summary>What the race paid at its time-out, which the result shows; null until then.</summary>
    public TrackRaceResult? Result { get; private set; }

    /// <summary>How the result went to the boards; null until the write is answered.</summary>
    public TrackResultOutcome? Outcome => Result?.Outcome.Value;

    public bool IsPlaying => Database.gameStatus == GameStatus.Playing;

    private static GameDatabase Database => GameDatabase.Instance;

    private SkillManager Skills => World.Get<SkillManager>();

    /// <summary>The skills of the contents skill slots, from the last slot to the first, as their buttons stand.</summary>
    public IReadOnlyList<SkillType> ContentsSkills =>
    [
        .. Enumerable.Range(0, GameConstants.CONTENTS_SKILL_SLOT_COUNT)
            .Reverse()
            .Select(GetContentsSkillSlot)
            .Where(slot => slot != SkillManager.EmptySlot)
            .Select(slot => (SkillType)slot),
    ];

    public int GetContentsSkillSlot(int index) => Skills.GetContentsSkillSlot(index);

    /// <summary>Whether the skill runs in this race; the main scene's skills count for nothing here.</summary>
    public bool IsOnSkill(SkillType type) => SkillDurationLeft(type) > 0;

    public int SkillDurationLeft(SkillType type) => SkillDuration(type).Value;

    /// <summary>The seconds that a skill has left to run in this race, counted down by the race's tick.</summary>
    public Source<int> SkillDuration(SkillType type) => TimerOf(skillDuration, type);

    /// <summary>The seconds that a skill has left to cool down in this race.</summary>
    public Source<int> SkillCoolTime(SkillType type) => TimerOf(skillCoolTime, type);

    /// <summary>Sets the race up from the season's best on the course, read before the roll: four obstacles ahead.</summary>
    public void Init()
    {
        Distance.Set(Database.trackSeasonBestDistance[Course]);
        obstacles.Clear();
        nextPlace = 0;
        for (var placed = 0; placed < ObstaclesAhead; placed++)
        {
            PlaceObstacle();
        }
    }

    /// <summary>The countdown's end: the loadout turns into buffs and the clock starts.</summary>
    public void StartGame()
    {
        var buffs = World.Get<BuffManager>();
        buffs.InitializeBuff();
        RelicsController.Instance.InitializeBuff(buffs);
        var loadout = ContentsGameController.Instance;
        loadout.SetMyFriendAbility(buffs);
        loadout.SetItemBuff();
        TimeRemaining.Set(TrackConstants.GetTrackTimer(Course));
        startTime = Database.today;
        Database.InitializeTrackGameData();
        Database.StopCharacterMove(false);
        runnerAttackClock = 0;
        Phase.Set(TrackRacePhase.Racing);
        World.Get<TrackFriendsManager>().StartSpawnFriends();
        Every(SkillTick, SkillTick, UpdateSkillDuration);
    }

    /// <summary>
    /// A tap of the summon button. It always counts as a tap; it sends a runner only while the race runs, the gate
    /// is open and the pack is below its cap.
    /// </summary>
    public void ClickSummonBlipdashner()
    {
        UserLogController.Instance.UpdateLocal(UserLogType.TotalTabCount, 1);
        if (!IsPlaying || !enableSummon || Database.IsMaxBlipdashnner())
        {
            return;
        }

        enableSummon = false;
        After(TapCooldown, () => enableSummon = true);
        if (IsOnSkill(SkillType.DoubleTouch))
        {
            StartRoutine(DoubleTouch());
        }
        else
        {
            SummonBlipdashner();
        }
    }

    /// <summary>One more runner drops into the pack and stays for the race, while the pack is below its cap.</summary>
    public void SummonBlipdashner()
    {
        if (Database.IsMaxBlipdashnner())
        {
            return;
        }

        Database.IncreaseBlipdashner();
        GameEventManager.Instance.SendEvent(GameEventType.ChangeBlipdashnerCount);
        QuestController.Instance.UpdateExp(DailyQuestType.SummonBlipdashner, 1);
        UserLogController.Instance.UpdateLocal(UserLogType.TotalSpawnBlipdashners, 1);
    }

    /// <summary>A hit on the obstacle at the head of the row; the one that fells it moves the race on.</summary>
    public void HitHead(BigInteger damage)
    {
        var head = obstacles.Find(obstacle => !obstacle.IsDown);
        if (head is null)
        {
            return;
        }

        damageMeter.Add(damage);
        damagePerSecond.Set(damageMeter.dps);
        SoundController.Instance.PlayEffect(AudioEffectType.Hit);
        var felled = head.Damage(damage);
        Hits.Set(Hits.Value + 1);
        HeadHitPoints.Set(head.HitPointProgress);
        if (felled)
        {
            Move(head);
        }
    }

    /// <summary>A companion of grades 1 to 5 charges in and strikes the head obstacle once.</summary>
    public void ChargeIn(FriendData friend)
    {
        FriendCharged?.Invoke(friend.type);
        HitHead(DataController.Instance.GetFriendsDamage(friend));
    }

    /// <summary>
    /// Starts a skill of the race's slots for this race only, when it is neither running nor cooling down, and says
    /// whether it did. The main scene's countdowns are left alone.
    /// </summary>
    public bool UseSkill(SkillType type)
    {
        if (!ContentsSkills.Contains(type) || IsOnSkill(type) || SkillCoolTime(type).Value > 0)
        {
            return false;
        }

        TimerOf(skillDuration, type).Set(Skills.GetDuration(type));
        SoundController.Instance.PlayEffect(AudioEffectType.UseSkill);
        return true;
    }

    public void PauseGame()
    {
        if (Database.gameStatus != GameStatus.Playing)
        {
            return;
        }

        Database.StopCharacterMove(true);
        Database.gameStatus = GameStatus.Pause;
    }

    public void ReplayGame()
    {
        if (Database.gameStatus != GameStatus.Pause)
        {
            return;
        }

        Database.StopCharacterMove(false);
        Database.gameStatus = GameStatus.Playing;
    }

    /// <summary>Leaves from the pause: nothing is written and what the race earned is dropped.</summary>
    public void ForceQuitGame()
    {
        Database.gameStatus = GameStatus.End;
        Database.totalEranGold = 0;
        Database.Track.StartRace();
        LeaveFor(nameof(SceneIndex.Main));
    }

    public void RestartGame() => LeaveFor(nameof(SceneIndex.Track));

    public void GoMain() => LeaveFor(nameof(SceneIndex.Main));

    public ulong GetDistance() => Distance.Value;

    public float GetRemainTime() => TimeRemaining.Value;

    /// <summary>The write of the finished race's result to the season it was set up in.</summary>
    public Task<TrackResultOutcome> WrapUpGameResult() =>
        Result?.Written ?? throw new InvalidOperationException("The race has not finished.");

    protected override void OnCreated()
    {
        Database.Play.Enter(mode);
        Database.gameStatus = GameStatus.Loading;
        TimeRemaining.Set(TrackConstants.GetTrackTimer(Course));
    }

    protected override void OnStarted()
    {
        damageMeter = new DpsHandler(World.Clock);
        Database.StopCharacterMove(true);
        Every(DamageRefreshSeconds, DamageRefreshSeconds, RefreshDamage);
    }

    protected override void OnPhysicsStep(float step)
    {
        foreach (var obstacle in obstacles)
        {
            obstacle.Advance(step);
        }

        obstacles.RemoveAll(obstacle => obstacle.IsDown && obstacle.Toppled > TrackObstacle.ToppleSeconds);
        if (!IsPlaying)
        {
            return;
        }

        TimeRemaining.Set(TimeRemaining.Value - step);
        if (TimeRemaining.Value < 0)
        {
            FinishGame();
            return;
        }

        if (enableHoldSummon && World.Input.IsPointerDown && IsOnSkill(SkillType.HoldScreen))
        {
            HoldSummon();
        }

        RunnersAttack(step);
    }

    protected override void OnDestroyed() => Database.Play.LeaveScene();

    // The race pays as it runs out, before "Finish!" shows, so that nothing after it can lose what it earned.
    private void FinishGame()
    {
        TimeRemaining.Set(0);
        Database.gameStatus = GameStatus.End;
        var duration = (Database.today - startTime).TotalSeconds;
        Result = races.Finish(new TrackResult(Course, Database.Track.RaceSeasonNo, Distance.Value, duration));
        Phase.Set(TrackRacePhase.Finishing);
        World.Get<TrackUIViewAnimationManager>().StartFinishAnimation();
    }

    // The pack strikes the head obstacle together once a second, as runners do on the field.
    private void RunnersAttack(float step)
    {
        var runners = Database.currentBlipdashnerCount;
        if (runners == 0)
        {
            return;
        }

        runnerAttackClock += step;
        if (runnerAttackClock < RunnerAttackSeconds)
        {
            return;
        }

        runnerAttackClock -= RunnerAttackSeconds;
        var formulas = DataController.Instance;
        var damage = formulas.IsCritical() ? formulas.GetBlipdashnerCriticalDamage() : formulas.GetBlipdashnerDamage();
        PackStrikes.Set(PackStrikes.Value + 1);
        HitHead(damage * runners);
    }

    private void Move(TrackObstacle felled)
    {
        if (IsPlaying)
        {
            Distance.Set(Distance.Value + 1);
            Earn(felled.Distance);
        }

        PlaceObstacle();
        ScrollSteps.Set(ScrollSteps.Value + 1);
        GameEventManager.Instance.SendEvent(GameEventType.MonsterDie);
    }

    private void Earn(ulong distance)
    {
        var formulas = DataController.Instance;
        Database.totalEranGold += formulas.GetMonsterKillGold(distance);
        if (Util.GetPercentageChance(formulas.GetItemStoneChance()))
        {
            var buff = World.Get<BuffManager>().GetBuffPercentage(BuffDataType.EarningItemStoneAmount);
            Database.totalEranItemStone.Value += DataController.GetItemStoneAmount(distance, buff, maxValue: false);
        }
    }

    private void PlaceObstacle()
    {
        obstacles.Add(new TrackObstacle(Course, Distance.Value, nextPlace));
        nextPlace += Constants.MOVE_X_OFFSET;
        var head = obstacles.Find(obstacle => !obstacle.IsDown);
        if (!ReferenceEquals(head, Head.Value))
        {
            Head.Set(head);
            HeadHitPoints.Set(head?.HitPointProgress ?? 0);
        }
    }

    // While a finger stays down, one tap summon each period of the hold skill.
    private void HoldSummon()
    {
        enableHoldSummon = false;
        ClickSummonBlipdashner();
        After(Skills.GetSkillValue(SkillType.HoldScreen) / Milliseconds, () => enableHoldSummon = true);
    }

    private IEnumerable<Wait> DoubleTouch()
    {
        var cap = DataController.Instance.GetMaxSummon();
        var room = cap - Math.Min(cap, Database.currentBlipdashnerCount);
        var count = Math.Min(Skills.GetSkillValue(SkillType.DoubleTouch), room);
        for (ulong sent = 0; sent < count; sent++)
        {
            yield return Wait.Seconds(DoubleTouchSpacing);
            SummonBlipdashner();
        }
    }

    private void UpdateSkillDuration()
    {
        foreach (var type in System.Enum.GetValues<SkillType>())
        {
            var duration = TimerOf(skillDuration, type);
            var coolTime = TimerOf(skillCoolTime, type);
            if (duration.Value > 0)
            {
                // The cool-down is set first, so that whoever sees the skill end finds it cooling.
                if (duration.Value == 1)
                {
                    coolTime.Set(Skills.GetCooltime(type));
                }

                duration.Set(duration.Value - 1);
            }
            else if (coolTime.Value > 0)
            {
                coolTime.Set(coolTime.Value - 1);
            }
        }
    }

    private void RefreshDamage()
    {
        damageMeter.RemoveExpiredDps();
        damagePerSecond.Set(damageMeter.dps);
    }

    private static Bindable<int> TimerOf(Dictionary<SkillType, Bindable<int>> timers, SkillType type) =>
        timers.TryGetValue(type, out var timer) ? timer : timers[type] = new Bindable<int>(0);

    private void LeaveFor(string scene)
    {
        Phase.Set(TrackRacePhase.Result);
        LoadingSceneManager.LoadScene(scene);
    }
}
