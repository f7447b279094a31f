using static Kelvanto.Data.QuestConstants;

namespace Kelvanto.Manager;

/// <summary>
/// Counts and pays the daily quests, main quests and achievements. A quest is named by a member of
/// <see cref="DailyQuestType"/>, <see cref="MainQuestType"/> or <see cref="AchievementType"/>. Progress stays on this
/// device; only claims reach the cloud.
/// </summary>
public sealed class QuestController : ManagerClass, ISingleton, ISavedFeature
{
    private readonly QuestFamily<DailyQuestType> daily =
        new(GetQuestThreshold, GetQuestReward, QuestConstants.GetExp, SaveExp)
        {
            Type = QuestType.DailyQuest,
            Document = FirestoreUserDocType.DailyQuest,
            Currency = CurrencyDataType.Ruby,
            Reason = "DailyQuestReward",
            LogTag = "DailyQuest",
        };

    private readonly QuestFamily<MainQuestType> main =
        new(GetQuestThreshold, GetQuestReward, QuestConstants.GetExp, SaveExp)
        {
            Type = QuestType.MainQuest,
            Document = FirestoreUserDocType.MainQuest,
            Currency = CurrencyDataType.Ruby,
            Reason = "MainQuestReward",
            LogTag = "MainQuest",
        };

    private readonly QuestFamily<AchievementType> achievements =
        new(GetQuestThreshold, GetQuestReward, QuestConstants.GetExp, SaveExp)
        {
            Type = QuestType.Achievement,
            Document = FirestoreUserDocType.Achievement,
            Currency = CurrencyDataType.Sapphire,
            Reason = "AchievementQuestReward",
            LogTag = "Achievements",
        };

    private readonly DebouncedSave save;
    private readonly Bindable<int> version = new(0);

    public QuestController()
    {
        save = Add(new DebouncedSave { WritesWhenUnmarked = true });
    }

    /// <summary>Raised with the family after each change of progress and each claim.</summary>
    public event Action<QuestType>? OnValueChanged;

    /// <summary>Changes whenever any quest does.</summary>
    public Source<int> Version => version;

    public static QuestController Instance => World.Current.Get<QuestController>();

    public Dictionary<DailyQuestType, QuestUserDb> dailyQuestData => daily.Records;

    public Dictionary<MainQuestType, QuestUserDb> mainQuestData => main.Records;

    public Dictionary<AchievementType, QuestUserDb> achievementQuestData => achievements.Records;

    public async Task Load(PlayerDocuments documents)
    {
        await daily.Load(documents);
        await main.Load(documents);
        await achievements.Load(documents);
    }

    public void InitializeQuestData()
    {
        daily.Initialize();
        main.Initialize();
        achievements.Initialize();
        version.Set(version.Value + 1);
    }

    public void UpdateExp<TKind>(TKind kind, ulong amount)
        where TKind : struct, System.Enum
    {
        var family = FamilyOf<TKind>();
        family.SetProgress(kind, GetExp(kind) + amount);
        Announce(family.Type);
    }

    public ulong GetExp<TKind>(TKind kind)
        where TKind : struct, System.Enum => FamilyOf<TKind>().Records[kind].Exp.Value;

    public ulong GetToCompleteValue<TKind>(TKind kind)
        where TKind : struct, System.Enum => FamilyOf<TKind>().Records[kind].ToCompleteValue.Value;

    /// <summary>What one completion pays.</summary>
    public ulong GetRewardValue<TKind>(TKind kind)
        where TKind : struct, System.Enum => FamilyOf<TKind>().Records[kind].Reward.Value;

    /// <summary>The completions paid so far.</summary>
    public ulong GetCompleteValue<TKind>(TKind kind)
        where TKind : struct, System.Enum => FamilyOf<TKind>().Records[kind].Complete.Value;

    public bool IsReadyToReward<TKind>(TKind kind)
        where TKind : struct, System.Enum => FamilyOf<TKind>().IsReady(kind);

    public bool IsRewarded(DailyQuestType kind) => daily.IsRewardedToday(kind);

    public bool IsOnDailyQuestNotification() => daily.IsAnyReady();

    public bool IsOnMainQuestNotification() => main.IsAnyReady();

    public bool IsOnAchievementQuestNotification() => achievements.IsAnyReady();

    /// <summary>
    /// Pays a quest that is ready. A daily quest pays once and starts again from 0; the others pay every full target
    /// and keep the rest.
    /// </summary>
    public void Reward<TKind>(TKind kind)
        where TKind : struct, System.Enum
    {
        var family = FamilyOf<TKind>();
        if (!family.IsReady(kind))
        {
            return;
        }

        var quest = family.Records[kind];
        var isDaily = family.Type == QuestType.DailyQuest;
        var progress = quest.Exp.Value;
        var (completions, rest) = isDaily ? (1, 0) : Math.DivRem(progress, quest.ToCompleteValue.Value);
        var amount = completions * quest.Reward.Value;

        quest.RewardedDate = GameDatabase.Instance.today;
        quest.Complete.Value += completions;
        family.SetProgress(kind, rest);
        LogController.Log(
            GameLogType.Quest,
            $"[{family.LogTag}][Reward] Type: {kind}, Exp: {progress}, Reward: {amount}");

        // The pay goes first: it may fill the shared batch, whose commit would take a claim that is not yet paid.
        currencyManager.Award(family.Currency, amount, family.Reason);
        SaveClaim(family.Document, kind.ToString(), isDaily ? progress : rest, completions);
        FirebaseController.Instance.analyticsEvents.RewardQuestEvent(
            family.Type, kind.ToString(), quest.Complete.Value);
        Announce(family.Type);
    }

    public void WriteBatches() => save.Write();

    public void AddFirstDocuments(FirstDocuments documents)
    {
        daily.AddFirstDocument(documents);
        main.AddFirstDocument(documents);
        achievements.AddFirstDocument(documents);
    }

    public void AddValueChangedEvent(Action<QuestType> action) => OnValueChanged += action;

    public void DelValueChangedEvent(Action<QuestType> action) => OnValueChanged -= action;

    void ISavedFeature.TakeOver() => InitializeQuestData();

    private void Announce(QuestType type)
    {
        version.Set(version.Value + 1);
        OnValueChanged?.Invoke(type);
    }

    private QuestFamily<TKind> FamilyOf<TKind>()
        where TKind : struct, System.Enum =>
        daily as QuestFamily<TKind> ?? main as QuestFamily<TKind> ?? achievements as QuestFamily<TKind>
        ?? throw new ArgumentException($"{typeof(TKind).Name} does not name quests.");

    private void SaveClaim(FirestoreUserDocType document, string quest, ulong exp, ulong completions)
    {
        var claim = new Dictionary<string, object>
        {
            [$"{quest}.Exp"] = exp,
            [$"{quest}.Complete"] = FieldValue.Increment(completions),
            [$"{quest}.RewardedDate"] = FieldValue.ServerTimestamp,
        };

        // Each claim is its own mark, because its increment adds to the earlier ones rather than replacing them. It
        // goes out at once: the progress that it spent is already gone from this device, and must not be lost
        // without its reward.
        save.Mark(claim, batch => batch.Update(firestore.InfoDocument(document), claim));
        save.Write();
    }
}
