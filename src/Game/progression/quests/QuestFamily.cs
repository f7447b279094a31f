namespace Kelvanto.Manager;

/// <summary>The quests of one family, and what sets the family apart.</summary>
internal sealed class QuestFamily<TKind>(
    Func<TKind, GameData> targetOf,
    Func<TKind, GameData> rewardOf,
    Func<TKind, ulong> loadProgress,
    Action<TKind, ulong> saveProgress)
    where TKind : struct, System.Enum
{
    private static readonly TKind[] Kinds = System.Enum.GetValues<TKind>();

    public required QuestType Type { get; init; }

    public required FirestoreUserDocType Document { get; init; }

    public required CurrencyDataType Currency { get; init; }

    /// <summary>The reason that the currency log gives for a reward.</summary>
    public required string Reason { get; init; }

    public required string LogTag { get; init; }

    public Dictionary<TKind, QuestUserDb> Records { get; } = [];

    /// <summary>Reads the claims of the family's quests; the progress towards them is kept on this device.</summary>
    public async Task Load(PlayerDocuments documents)
    {
        foreach (var (kind, stored) in await documents.InfoOr(Document, FirstDocument()))
        {
            Records[kind] =
                new QuestUserDb { Complete = new GameData(stored.Complete), RewardedDate = stored.RewardedDate };
        }
    }

    public void AddFirstDocument(FirstDocuments documents) =>
        documents.Add(Document, FirstDocuments.MapOf((TKind _) => new FirestoreQuest()));

    /// <summary>Completes the loaded records from the tables and this device, and adds any missing.</summary>
    public void Initialize()
    {
        foreach (var kind in Kinds)
        {
            Records.TryAdd(kind, new QuestUserDb { RewardedDate = FirebaseConstants.NeverDate });
            Records[kind].Exp.Value = loadProgress(kind);
            Records[kind].ToCompleteValue = targetOf(kind);
            Records[kind].Reward = rewardOf(kind);
        }
    }

    public void SetProgress(TKind kind, ulong progress)
    {
        Records[kind].Exp.Value = progress;
        saveProgress(kind, progress);
    }

    public bool IsRewardedToday(TKind kind) => Util.IsSameDate(Records[kind].RewardedDate, GameDatabase.Instance.today);

    public bool IsReady(TKind kind) =>
        Records[kind].IsCompletedValue() && !(Type == QuestType.DailyQuest && IsRewardedToday(kind));

    // The badges ask after every kill, so this is a plain loop.
    public bool IsAnyReady()
    {
        foreach (var kind in Kinds)
        {
            if (IsReady(kind))
            {
                return true;
            }
        }

        return false;
    }

    private static Dictionary<TKind, FirestoreQuest> FirstDocument() =>
        Kinds.ToDictionary(kind => kind, _ => new FirestoreQuest());
}
