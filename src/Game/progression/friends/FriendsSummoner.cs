/*
 * Drives companion summoning frame by frame. StartOn takes a field and starts every opened
 * companion's timer. OnFrame then advances the timers and summons each companion whose cached
 * cooldown has passed, until Stop or a scene unload drops the field. The cooldowns are cached, so
 * a buff change reaches them only through ResetCoolTime or InitFriendSummon.
 */
namespace Kelvanto.Manager;

/// <summary>Runs the companions' summon timers, and decides who enters the field, when and where.</summary>
internal sealed class FriendsSummoner : ManagerClass
{
    private const float ShortestInterval = 0.5f;

    private static readonly Vector2 EffectOffset = new(0, 0.5f);

    /// <summary>
    /// Read for each companion on the summon list every frame; a type with no entry here would
    /// throw.
    /// </summary>
    private readonly Dictionary<FriendsType, float> allFriendsCooldown = [];
    private readonly Dictionary<FriendsType, int> summonFriendCount = [];

    // None while summoning is off.
    private IFriendsField? playField;

    private FriendsData Roster => friendsManager.data;

    public void StartOn(IFriendsField field)
    {
        // Set before the loop, because InitFriendSummon places grade 6 companions only when there
        // is a field.
        playField = field;
        summonFriendCount.Clear();
        foreach (var type in friendsManager.GetOpenedFriendsList())
        {
            InitFriendSummon(type);
        }
    }

    public void Stop() => playField = null;

    public void InitFriendSummon(FriendsType type)
    {
        Roster.ResetCoolTimer(type);
        allFriendsCooldown[type] = GetCoolTime(type);
        if (playField is not null && FriendsConstants.Grade[type] == FriendsGradeType.Grade6)
        {
            SummonGrade6Friend(playField, type);
        }
    }

    public float GetCoolTime(FriendsType type)
    {
        var percent = buffManager.GetFriendsCoolTimeBuff(type)
            + buffManager.GetBuffPercentage(BuffDataType.ReduceFriendsCoolTime);
        // With a cooldown of 10 and buffs of 20 in total: 1000 less 200 is 800, which gives 8.
        // Buffs of 100 or more would give zero or less, so the shortest interval takes over.
        var hundredths = 100 * FriendsConstants.CoolTime[type];
        return Math.Max((hundredths - (hundredths * percent / 100)) / 100, ShortestInterval);
    }

    /// <summary>
    /// Held at zero, since a negative count would let more than the maximum onto the field.
    /// </summary>
    public void Die(FriendsType type) =>
        summonFriendCount[type] = Math.Max(summonFriendCount.GetValueOrDefault(type) - 1, 0);

    protected override void OnCreated()
    {
        skillManager.OnValueChanged += OnSkillChanged;
        World.Scenes.Unloading += Stop;
        Own(gameEventManager.Listen(ResetCoolTime, GameEventType.LevelUpRelics, GameEventType.ChangeFriendAbility));
    }

    protected override void OnFrame(float deltaTime)
    {
        if (playField is not { } field || !GameDatabase.Instance.Play.Mode.MaySummon)
        {
            return;
        }

        var timers = Roster.summonTimer;
        foreach (var type in Roster.summonFriendsList)
        {
            timers[type] += deltaTime;
            if (timers[type] > allFriendsCooldown[type])
            {
                SummonFriend(field, type);
            }
        }

        gameEventManager.SendEvent(GameEventType.RefreshFriendCoolTime);
    }

    private void OnSkillChanged(SkillType type)
    {
        if (type == SkillType.FriendsCooltimeReducer)
        {
            ResetCoolTime();
        }
    }

    private void ResetCoolTime()
    {
        // Only the limits change; time already counted stays, so a shortened cooldown can end on
        // the next frame.
        foreach (var type in Roster.openedFriendsList)
        {
            allFriendsCooldown[type] = GetCoolTime(type);
        }
    }

    private void SummonFriend(IFriendsField field, FriendsType type)
    {
        var position = skillManager.Teleported(field.SpawnPointOf(type), field.FarthestSpawnPoint);
        field.ShowSummonEffect(position + EffectOffset);
        var onField = summonFriendCount.GetValueOrDefault(type);
        if (onField < FriendsConstants.MaxFriendsSummonCount && field.PlaceFriend(Roster.GetFriendData(type), position))
        {
            summonFriendCount[type] = onField + 1;
        }

        // Done even when nothing was placed, so a full field costs a whole cooldown instead of a
        // new try each frame.
        Roster.ResetCoolTimer(type);
        QuestController.Instance.UpdateExp(DailyQuestType.SummonFriends, 1);
        UserLogController.Instance.UpdateLocal(UserLogType.TotalSpawnFriends, 1);
    }

    private void SummonGrade6Friend(IFriendsField field, FriendsType type)
    {
        // Neither teleported nor counted towards the maximum. The effect is shown before the
        // height is doubled, so it stays at the plain spawn point.
        var position = field.SpawnPointOf(type);
        field.ShowSummonEffect(position + EffectOffset);
        if (type == FriendsType.SkeletonDragon)
        {
            position.Y *= 2;
        }

        field.PlaceGrade6Friend(Roster.GetFriendData(type), position);
    }
}
