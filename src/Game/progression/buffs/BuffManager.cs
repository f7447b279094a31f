/*
 * Keeps bonuses in two forms: a table in hundredths of a percent, and extras in whole percents for
 * one companion kind or grade. StartBuffs rebuilds the table from its sources, companions then
 * switch their abilities on through SwitchAbility, and the getters add both forms up for the
 * formulas. Countdowns for ad buffs, running skills and cooldowns are kept apart from the table,
 * so a rebuild leaves them alone. A call each second ticks them in the main scene and then sends
 * an event.
 */
namespace Kelvanto.Manager;

/// <summary>
/// Every bonus that the formulas read: the buff table and the companions' extras, which each start of play rebuilds
/// from their sources, and the countdowns of ad buffs and skills.
/// </summary>
public sealed class BuffManager : ManagerClass, ISingleton, IBuffLedger
{
    /// <summary>
    /// The table's scale: AddBuff and RemoveBuff multiply by it, GetBuffPercentage divides by it.
    /// </summary>
    private const ulong Hundredths = 100;

    private readonly FriendsExtra<FriendsType> friendsAttackExtra = new(kind => $"RemoveFriendsAbilityBuff {kind}");
    private readonly FriendsExtra<FriendsType> friendsCriticalExtra = new(_ => nameof(friendsCriticalExtra));
    private readonly FriendsExtra<FriendsType> friendsReduceCoolTimeBuff = new(_ => nameof(friendsReduceCoolTimeBuff));
    private readonly FriendsExtra<FriendsGradeType> friendsGradeAttackBuff = new(_ => nameof(friendsGradeAttackBuff));
    private readonly FriendsExtra<FriendsGradeType> friendsGradeCriticalBuff =
        new(_ => nameof(friendsGradeCriticalBuff));

    private readonly Countdowns<TimerBuffType> timerBuffs = new("TimerBuff_");
    /// <summary>
    /// Running time and cooldown are separate counts, so one skill can have both at once.
    /// </summary>
    private readonly Countdowns<SkillType> runningSkills = new("SkillBuff_");
    private readonly Countdowns<SkillType> coolingSkills = new("SkillBuffCoolTime_");
    /// <summary>
    /// InitializeBuff swaps in a new table, so read it through this field and do not keep a
    /// reference to it.
    /// </summary>
    private BuffData data = new();

    public FriendsExtra<FriendsType> friendsGrade6AttackSpeedBuff { get; } =
        new(_ => nameof(friendsGrade6AttackSpeedBuff));

    /// <summary>
    /// Empties the table and fills it from costumes, relics and items. The companions must be started after this, and
    /// the running skills resumed after them, or their buffs are wiped.
    /// </summary>
    public void StartBuffs()
    {
        // Must come first: it replaces the table, and would wipe what relics and items add below.
        InitializeBuff();
        RelicsController.Instance.InitializeBuff(this);
        ManagerController.Instance.itemManager.SetBuff();
    }

    /// <summary>Forgets every buff but the costumes'.</summary>
    public void InitializeBuff()
    {
        data = new BuffData();
        friendsAttackExtra.Clear();
        friendsCriticalExtra.Clear();
        friendsGrade6AttackSpeedBuff.Clear();
        friendsReduceCoolTimeBuff.Clear();
        friendsGradeAttackBuff.Clear();
        friendsGradeCriticalBuff.Clear();
        // Runs last, since the costumes' buffs have to land in the new table, after everything is
        // cleared.
        playerManager.costumeLevelData.InitializeBuff();
    }

    /// <summary>In hundredths of a percent.</summary>
    public ulong GetBuff(BuffDataType type) => data.GetData(type);

    /// <summary>
    /// Whole division drops the rest: 1250 hundredths read as 12 percent.
    /// </summary>
    public ulong GetBuffPercentage(BuffDataType type) => GetBuff(type) / Hundredths;

    /// <summary>
    /// Takes percents and stores hundredths, so 12.5 is kept as 1250. Anything finer than a
    /// hundredth is cut off.
    /// </summary>
    public void AddBuff(BuffDataType type, double amount) => data.PlusData(type, (ulong)(amount * Hundredths));

    /// <summary>
    /// Converts just as AddBuff does, so passing the amount that was added takes off exactly that.
    /// </summary>
    public void RemoveBuff(BuffDataType type, double amount) => data.MinusData(type, (ulong)(amount * Hundredths));

    /// <summary>
    /// Pair each call with a RemoveFriendsAbilityBuff for the same slot and level; the amount is
    /// worked out anew from the level, so another level could leave a remainder.
    /// </summary>
    public void AddFriendsAbilityBuff(FriendData friend, int slot, ulong level) =>
        SwitchAbility(friend, slot, level, isOn: true);

    public void RemoveFriendsAbilityBuff(FriendData friend, int slot, ulong level) =>
        SwitchAbility(friend, slot, level, isOn: false);

    /// <summary>
    /// Comes from the soul gear and not from the buff table, so a rebuild here does not touch it.
    /// </summary>
    public float GetItemMultiplier(ItemType type) => World.Get<SoulGear>().GetItemMultiplier(type);

    /// <summary>The bonus attack, in whole percents, of every companion of a grade.</summary>
    public ulong GetFriendsGradeAttackBuff(FriendsGradeType grade) => friendsGradeAttackBuff[grade];

    /// <summary>The kind's own reduction of its summon interval, in whole percent.</summary>
    public ulong GetFriendsCoolTimeBuff(FriendsType type) => friendsReduceCoolTimeBuff[type];

    public ulong GetAttackValue() => GetBuffPercentage(BuffDataType.AttackValue);

    public ulong GetAttackPercentage() => GetBuffPercentage(BuffDataType.AttackPercentage);

    public ulong GetFriendsAttackValue(FriendsType type)
    {
        var friend = friendsManager.GetFriendData(type);
        // A level of 0 counts as 1. The table's shares arrive in whole percents, the same unit as
        // the extras, so the parts can simply be added.
        return FriendsConstants.GetLevelBuff(friend.grade, Math.Max(friend.level.Value, 1))
            + friendsAttackExtra[type]
            + friendsGradeAttackBuff[friend.grade]
            + GetAttackValue()
            + GetBuffPercentage(BuffDataType.FriendsAttackValue);
    }

    /// <summary>
    /// Each part is cut to whole percents before the sum: 150 and 150 hundredths give 1 + 1 = 2.
    /// </summary>
    public ulong GetFriendsAttackPercentage() =>
        GetAttackPercentage() + GetBuffPercentage(BuffDataType.FriendsAttackPercentage);

    /// <summary>
    /// Adds the kind's own extra, its grade's extra, and the table's critical values for everyone
    /// and for companions. The grade comes from the constant table, so no companion data is looked
    /// up.
    /// </summary>
    public ulong GetFriendsAttackCriticalValue(FriendsType type) =>
        friendsCriticalExtra[type]
        + friendsGradeCriticalBuff[FriendsConstants.Grade[type]]
        + GetBuffPercentage(BuffDataType.CriticalValue)
        + GetBuffPercentage(BuffDataType.FriendsCriticalValue);

    public ulong GetFriendsCriticalPercentage() =>
        GetBuffPercentage(BuffDataType.CriticalPercentage) + GetBuffPercentage(BuffDataType.FriendsCriticalPercentage);

    /// <summary>
    /// Sets the seconds and does not add to them: starting a 600 second buff with 100 left gives
    /// 600, not 700.
    /// </summary>
    public void SetTimerBuff(TimerBuffType type, int seconds) => timerBuffs[type] = seconds;

    public void SetSkillBuff(SkillType type, int seconds) => runningSkills[type] = seconds;

    /// <summary>
    /// The length is asked for as the cooldown starts; a change to the skill's cooldown afterwards
    /// does not alter a count already running.
    /// </summary>
    public void SetSkillCoolTime(SkillType type) => coolingSkills[type] = skillManager.GetCooltime(type);

    /// <summary>Seconds left; -1 when it was never started.</summary>
    public int GetRemainTimerBuff(TimerBuffType type) => timerBuffs[type];

    /// <inheritdoc cref="GetRemainTimerBuff"/>
    public int GetRemainSkillBuff(SkillType type) => runningSkills[type];

    /// <inheritdoc cref="GetRemainTimerBuff"/>
    public int GetRemainSkillCoolTime(SkillType type) => coolingSkills[type];

    /// <summary>
    /// Both 0, run out, and -1, never started, count as off.
    /// </summary>
    public bool IsOnTimerBuff(TimerBuffType type) => timerBuffs[type] > 0;

    /// <summary>Called once a second. Outside the main scene the countdowns stand still.</summary>
    public void UpdateMainSceneBuffTimer()
    {
        if (GameDatabase.Instance.Scene == SceneIndex.Main)
        {
            UpdateBuffTimer();
        }
    }

    private void UpdateBuffTimer()
    {
        timerBuffs.Tick();
        runningSkills.Tick();
        coolingSkills.Tick();
        // Sent after all three ticks, so that listeners read this second's values. It goes out
        // even when no countdown is running.
        gameEventManager.SendEvent(GameEventType.RefreshTimerBuff);
    }

    /// <summary>
    /// Both directions share this one mapping, so an ability is taken from the same place that it
    /// was added to. A type without a case changes nothing.
    /// </summary>
    private void SwitchAbility(FriendData friend, int slot, ulong level, bool isOn)
    {
        var ability = friend.abilities[slot];
        // Whole percents; the cast drops any fraction, equally when switching on and off.
        var value = (ulong)ability.GetValue(level);
        Action<BuffDataType, double> switchBuff = isOn ? AddBuff : RemoveBuff;
        switch (ability.Type)
        {
            case FriendsAbilityType.IncreaseAttackExtra:
                friendsAttackExtra.Switch(friend.type, value, isOn);
                break;
            case FriendsAbilityType.IncreaseCriticalExtra:
                friendsCriticalExtra.Switch(friend.type, value, isOn);
                break;
            // Keyed by grade, so the bonus reaches companions of other kinds that share it.
            case FriendsAbilityType.IncreaseSameGradeAttack:
                friendsGradeAttackBuff.Switch(friend.grade, value, isOn);
                break;
            case FriendsAbilityType.IncreaseSameGradeCritical:
                friendsGradeCriticalBuff.Switch(friend.grade, value, isOn);
                break;
            case FriendsAbilityType.IncreaseAttack:
                // Goes to the shared table, where AddBuff scales it: a value of 5 is stored as
                // 500. The extras take the 5 as it is.
                switchBuff(BuffDataType.AttackPercentage, value);
                break;
            case FriendsAbilityType.IncreaseCritical:
                switchBuff(BuffDataType.CriticalPercentage, value);
                break;
            case FriendsAbilityType.ReduceCoolTime:
                friendsReduceCoolTimeBuff.Switch(friend.type, value, isOn);
                break;
            case FriendsAbilityType.IncreaseGrade6AttackSpeed:
                // Kept under the companion's kind, not its grade, unlike the two same-grade
                // bonuses above.
                friendsGrade6AttackSpeedBuff.Switch(friend.type, value, isOn);
                break;
        }
    }
}
