namespace Kelvanto.Track;

/// <summary>
/// The loadout's two companions in the race. One of grades 1 to 5 runs a summon timer with a cool-down rolled at the
/// start, and charges in at each summon; a grade-6 one joins the lane half a second after the start and strikes the
/// head obstacle for the rest of the race. Every timer stands still unless the race runs.
/// </summary>
public sealed class TrackFriendsManager : Component, ISingleton
{
    public const float CooldownFrom = 1f;
    public const float CooldownTo = 5.1f;
    public const double Grade6EntryDelay = 0.5;
    public const float Grade6AttackSeconds = 1f;

    private readonly List<FriendData> summoned = [];
    private readonly Dictionary<FriendsType, float> timer = [];
    private readonly Dictionary<FriendsType, float> cooldown = [];
    private readonly Dictionary<FriendsType, float> grade6Clock = [];
    private readonly BindableList<FriendData> onLane = [];

    /// <summary>Raised with a companion's progress towards its next summon: 1 at a summon, towards 0 as it nears.</summary>
    public event Action<FriendsType, float>? onFriendsTimerValueChanged;

    /// <summary>The grade-6 companions fighting on the lane.</summary>
    public BindableList<FriendData> OnLane => onLane;

    private static bool IsRacing => GameDatabase.Instance.gameStatus == GameStatus.Playing;

    public void AddValueChangedEvent(Action<FriendsType, float> listener) => onFriendsTimerValueChanged += listener;

    public void DelValueChangedEvent(Action<FriendsType, float> listener) => onFriendsTimerValueChanged -= listener;

    public float CooldownOf(FriendsType type) => cooldown.GetValueOrDefault(type);

    public void StartSpawnFriends()
    {
        foreach (var friend in ContentsGameController.Instance.selectedFriend.OfType<FriendData>())
        {
            if (friend.grade == FriendsGradeType.Grade6)
            {
                StartRoutine(Grade6Entry(friend));
                continue;
            }

            summoned.Add(friend);
            timer[friend.type] = 0;
            cooldown[friend.type] = GetCooltime();
            onFriendsTimerValueChanged?.Invoke(friend.type, 1);
        }
    }

    /// <summary>A cool-down from 1 to 5.1 seconds, shortened by the companions' cool-down buff.</summary>
    public float GetCooltime()
    {
        var roll = World.Random.Range(CooldownFrom, CooldownTo);
        var reduction = World.Get<BuffManager>().GetBuffPercentage(BuffDataType.ReduceFriendsCoolTime);
        return roll * (1 - (reduction / 100f));
    }

    protected override void OnFrame(float deltaTime)
    {
        if (!IsRacing)
        {
            return;
        }

        var race = World.Get<TrackGameController>();
        foreach (var friend in summoned)
        {
            var type = friend.type;
            timer[type] += deltaTime;
            onFriendsTimerValueChanged?.Invoke(type, 1 - Math.Min(1, timer[type] / cooldown[type]));
            if (timer[type] > cooldown[type])
            {
                timer[type] = 0;
                UserLogController.Instance.UpdateLocal(UserLogType.TotalSpawnFriends, 1);
                race.ChargeIn(friend);
            }
        }

        foreach (var friend in onLane)
        {
            grade6Clock[friend.type] += deltaTime * DataController.Instance.GetGrade6AnimSpeed(friend.type);
            if (grade6Clock[friend.type] >= Grade6AttackSeconds)
            {
                grade6Clock[friend.type] -= Grade6AttackSeconds;
                race.HitHead(DataController.Instance.GetFriendsDamage(friend));
            }
        }
    }

    // The wait is a routine of this scene: a quit within it ends it with the scene, taking no one to the next.
    private IEnumerable<Wait> Grade6Entry(FriendData friend)
    {
        yield return Wait.Until(() => IsRacing);
        yield return Wait.Seconds(Grade6EntryDelay);
        grade6Clock[friend.type] = 0;
        onLane.Add(friend);
    }
}
