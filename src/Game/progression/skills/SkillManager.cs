namespace Kelvanto.Manager;

/// <summary>The player's skills: their levels, which are running, and the contents slots.</summary>
public sealed class SkillManager : ManagerClass, ISingleton, ISavedFeature
{
    public const int EmptySlot = -1;

    private const ulong TeleportDistance = 700;
    private const int FriendsForAttackBoost = 5;
    private const int FriendsForCooltimeReducer = 15;
    private const float TeleportValuePerUnit = 10;

    private static readonly SkillType[] FirstSkills =
        [SkillType.Cooltime, SkillType.Duration, SkillType.GoldBoost, SkillType.AttackBoost];

    private readonly Dictionary<SkillType, ulong> level = [];

    // A running skill's value when it began, which is what it must take off again even if it has been levelled since.
    private readonly Dictionary<SkillType, ulong> running = [];
    private readonly DebouncedSave save;

    public SkillManager()
    {
        save = Add(new DebouncedSave());
        Shop = Add(new SkillShop(Add(new Checkout())));
    }

    /// <summary>Where the skill levels are priced and bought.</summary>
    public SkillShop Shop { get; }

    /// <summary>Raised after a level-up, a use and a finish.</summary>
    public event Action<SkillType>? OnValueChanged;

    /// <summary>The levels as sign-in read them, by the skills' names.</summary>
    public Dictionary<string, ulong> storedLevels { get; private set; } = [];

    public async Task Load(PlayerDocuments documents) =>
        storedLevels = await documents.Info<Dictionary<string, ulong>>(FirestoreUserDocType.SkillLevel);

    public void SetFirestoreData()
    {
        ResetSkillStatus();
        foreach (var type in System.Enum.GetValues<SkillType>())
        {
            level[type] = storedLevels.GetValueOrDefault(type.ToString(), 1ul);
        }
    }

    /// <summary>Forgets which skills run, without touching the buff table, which a new play has just reset.</summary>
    public void ResetSkillStatus() => running.Clear();

    public ulong GetLevel(SkillType type) => level[type];

    public ulong GetSkillValue(SkillType type) => SkillConstants.GetValue(type, level[type]);

    /// <summary>In seconds.</summary>
    public int GetDuration(SkillType type) =>
        (int)(SkillConstants.BaseDuration[type] + GetSkillValue(SkillType.Duration));

    /// <summary>In seconds.</summary>
    public int GetCooltime(SkillType type) =>
        Math.Max((int)SkillConstants.BaseCooltime[type] - (int)GetSkillValue(SkillType.Cooltime), 0);

    public bool IsOnSkill(SkillType type) => running.ContainsKey(type);

    public bool IsLock(SkillType type) => type switch
    {
        SkillType.Teleport => playerManager.GetPlayerData(PlayerDataType.Distance) < TeleportDistance,
        SkillType.FriendsAttackBoost => friendsManager.GetOpenedFriendsCount() < FriendsForAttackBoost,
        SkillType.FriendsCooltimeReducer => friendsManager.GetOpenedFriendsCount() < FriendsForCooltimeReducer,
        SkillType.DoubleTouch => !friendsManager.IsOpenedFriendsGrade(FriendsGradeType.Grade5)
            && !friendsManager.IsOpenedFriendsGrade(FriendsGradeType.Grade6),
        SkillType.BerserkerSummonBoost or SkillType.BerserkerAttackBoost or SkillType.HoldScreen =>
            !playerManager.IsUnlockBerserker(),
        SkillType.Grade6FriendAttackSpeedBoost => !friendsManager.IsOpenedFriendsGrade(FriendsGradeType.Grade6),
        _ => false,
    };

    /// <summary>Where a unit appears: at the spawn point, or further on while the teleport skill runs.</summary>
    public Vector2 Teleported(Vector2 spawnPoint, Vector2 farthest)
    {
        if (IsOnSkill(SkillType.Teleport))
        {
            spawnPoint.X += GetSkillValue(SkillType.Teleport) / TeleportValuePerUnit;
        }

        return spawnPoint.X > farthest.X ? farthest : spawnPoint;
    }

    /// <summary>Adds levels. The caller has taken the price, and starts the save.</summary>
    public void LevelUp(SkillType type, ulong value)
    {
        var before = level[type];
        if (before >= SkillConstants.MaxLevel[type])
        {
            LogController.Log(GameLogType.Assert, $"[Skill][LevelUp] Level Is Max Type: {type}, Level: {before}");
            return;
        }

        level[type] += value;
        LogController.Log(GameLogType.Skill, $"[LevelUp] Type: {type}, Level: {level[type]}");
        QuestController.Instance.UpdateExp(AchievementType.LevelUpSkill, value);
        OnValueChanged?.Invoke(type);
        if (before == 0)
        {
            gameEventManager.SendEvent(GameEvents.GetNewSkill, type);
        }

        SoundController.Instance.PlayEffect(AudioEffectType.LevelUp);
    }

    /// <summary>Starts a skill; with <paramref name="setBuff"/>, also the countdown of its seconds.</summary>
    public void UseSkill(SkillType type, int duration, bool setBuff)
    {
        Stop(type);
        running[type] = GetSkillValue(type);
        if (SkillConstants.MapBuffDataType.TryGetValue(type, out var buff))
        {
            buffManager.AddBuff(buff, running[type]);
        }

        OnValueChanged?.Invoke(type);
        if (setBuff)
        {
            buffManager.SetSkillBuff(type, duration);
        }

        gameEventManager.SendEvent(GameEvents.UseSkill, type);
        SoundController.Instance.PlayEffect(AudioEffectType.UseSkill);
    }

    public void FinishSkill(SkillType type)
    {
        Stop(type);
        gameEventManager.SendEvent(GameEventType.FinishSkill);
        OnValueChanged?.Invoke(type);
    }

    public void SetContentsSkillSlot(int index, SkillType skill) => StoreSlot(index, (int)skill);

    public void UnSetContentsSkillSlot(int index) => StoreSlot(index, EmptySlot);

    /// <summary>The value of the slot's <see cref="SkillType"/>, or <see cref="EmptySlot"/>.</summary>
    public int GetContentsSkillSlot(int index) => World.Preferences.GetInt(SlotKey(index), EmptySlot);

    /// <summary>Whether the skill sits in any slot but this one.</summary>
    public bool IsOnContentsSkillSlot(int index, SkillType skill) =>
        Enumerable.Range(0, GameConstants.CONTENTS_SKILL_SLOT_COUNT)
            .Any(other => other != index && GetContentsSkillSlot(other) == (int)skill);

    /// <summary>Stores the levels now, in one batch with the balances that have just paid for them.</summary>
    public void StoreLevels()
    {
        save.Mark(level, AddUpdateBatch);
        save.Write();
    }

    public void WriteBatches() => StoreLevels();

    public void AddFirstDocuments(FirstDocuments documents) => documents.Add(
        FirestoreUserDocType.SkillLevel,
        FirstDocuments.MapOf((SkillType skill) => FirstSkills.Contains(skill) ? 1UL : 0UL));

    public void AddValueChangedEvent(Action<SkillType> action) => OnValueChanged += action;

    public void DelValueChangedEvent(Action<SkillType> action) => OnValueChanged -= action;

    void ISavedFeature.TakeOver() => SetFirestoreData();

    private static string SlotKey(int index) => $"ContentsSkillSlot_{index}";

    private void Stop(SkillType type)
    {
        if (running.Remove(type, out var added) && SkillConstants.MapBuffDataType.TryGetValue(type, out var buff))
        {
            buffManager.RemoveBuff(buff, added);
        }
    }

    private void StoreSlot(int index, int value)
    {
        World.Preferences.SetInt(SlotKey(index), value);
        gameEventManager.SendEvent(GameEventType.UpdateContentSkillSlot);
    }

    private void AddUpdateBatch(WriteBatch batch) => batch.Update(
        firestore.InfoDocument(FirestoreUserDocType.SkillLevel),
        level.ToDictionary(skill => skill.Key.ToString(), skill => skill.Value));
}
