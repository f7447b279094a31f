/*
 * Keeps the relics' levels and experience in memory, and the buffs and the stored document in step
 * with them. Load only reads; TakeOver copies what was read into the items, and InitializeBuff
 * then gives the buffs for those levels. In play, GetRandomRelic picks a relic and AddExp credits
 * it, while LevelUp spends experience on a chance to rise. AddExp, LevelUp and RefundMaxLevel each
 * mark the relic for a delayed save, which WriteBatches writes without waiting.
 */
namespace Kelvanto.Manager;

/// <summary>The eight relics. A draw gives one experience, and an attempt at the next level spends one.</summary>
public sealed class RelicsController : ManagerClass, ISingleton, ISavedFeature
{
    /// <summary>
    /// The constructor fills in an item for every relic type, and later code changes those items in
    /// place, so a look-up by a defined type finds one.
    /// </summary>
    private readonly Dictionary<RelicsType, RelicsItem> relics = [];
    private readonly DebouncedSave save;

    public RelicsController()
    {
        save = Add(new DebouncedSave());
        foreach (var type in System.Enum.GetValues<RelicsType>())
        {
            relics[type] = new RelicsItem { type = type, level = { Value = 1 } };
        }
    }

    /// <summary>Raised after each attempt at a level, with the relic and the experience that it spent.</summary>
    public event Action<RelicsType, int>? OnValueChanged;

    public static RelicsController Instance => World.Current.Get<RelicsController>();

    public IReadOnlyDictionary<RelicsType, RelicsItem> itemData => relics;

    /// <summary>The relics as sign-in read them, by their names.</summary>
    public Dictionary<string, FirestoreRelics> storedRelics { get; private set; } = [];

    public async Task Load(PlayerDocuments documents) =>
        storedRelics = await documents.Info<Dictionary<string, FirestoreRelics>>(FirestoreUserDocType.Relics);

    /// <summary>
    /// A relic that the loaded document lacks keeps what it had, which is level 1 from the
    /// constructor on a fresh start. A stored level of 0 does replace that 1.
    /// </summary>
    public void Initialize(IReadOnlyDictionary<string, FirestoreRelics> loaded)
    {
        foreach (var (type, relic) in relics)
        {
            if (loaded.TryGetValue(type.ToString(), out var stored))
            {
                relic.level.Value = stored.Level;
                relic.exp.Value = stored.Exp;
            }
        }
    }

    /// <summary>
    /// Call it after Initialize, because each value is taken from the item as it stands. It only
    /// adds, and removes no buff given before.
    /// </summary>
    public void InitializeBuff(BuffManager buffs)
    {
        foreach (var (type, relic) in relics)
        {
            buffs.AddBuff(RelicsConstants.GetBuffType(type), relic.GetValue());
        }
    }

    public bool IsAllMaxLevel() => relics.Values.All(relic => relic.IsMaxLevel());

    /// <summary>Whether a draw has anything to give. Ask before taking its price.</summary>
    public bool CanDrawRelic() => relics.Keys.Any(CanBeDrawn);

    /// <exception cref="InvalidOperationException">See <see cref="CanDrawRelic"/>.</exception>
    public RelicsType GetRandomRelic()
    {
        Log("[GetRandomRelic] GetRandomRelic");
        // Filtering before the roll means that no draw lands on a relic that is locked or already
        // at its maximum.
        var candidates = relics.Keys.Where(CanBeDrawn).ToList();
        if (candidates.Count == 0)
        {
            throw new InvalidOperationException("No relic can be drawn.");
        }

        var index = World.Random.Range(0, candidates.Count);
        Log($"[GetRandomRelic] RandomIndex: {index}, TotalCount: {candidates.Count}");
        return candidates[index];
    }

    /// <summary>One experience for each entry.</summary>
    public void AddExp(IReadOnlyList<RelicsType> drawn)
    {
        Log($"[AddExp] Start Add Exp, Count: {drawn.Count}");
        // Repeats count separately: a list with one relic twice and another once gives them 2 and
        // 1 experience.
        foreach (var type in drawn)
        {
            var exp = relics[type].exp;
            Log($"[AddExp] Start Add Exp {type}");
            Log($"[AddExp] Start Previous {exp.Value}");
            exp.Value++;
            Log($"[AddExp] Finish Value: {exp.Value}");
            SaveToFirestoreScheduler(type, Constants.COMMIT_SCHEDULER_TIMER);
        }
    }

    /// <summary>One attempt at the next level; the experience is spent whether or not it succeeds.</summary>
    public bool LevelUp(RelicsType type)
    {
        var relic = relics[type];
        // Both refusals come before the experience is touched, so a relic at its maximum keeps its
        // experience for the refund, and one with 0 cannot go below it. A refusal raises no event
        // and saves nothing.
        if (relic.IsMaxLevel() || relic.exp.Value == 0)
        {
            World.Logs.Append(nameof(GameLogType.Assert), relic.IsMaxLevel()
                ? $"[Relic][LevelUp] Relics Is Already Max Type: {type}, Level: {relic.level.Value}"
                : $"[Relic][LevelUp] Relics {type} Exp is Under Zero");
            return false;
        }

        relic.exp.Value--;
        // The chance is that of the level being left, as the level rises only afterwards. With 5
        // experience, an attempt leaves 4 either way, and only success changes the level and the
        // buff.
        var isSuccess = Util.GetPercentageChance(RelicsConstants.GetDrawPercentage(relic.level.Value));
        if (isSuccess)
        {
            RaiseLevel(relic);
        }

        var outcome = isSuccess ? "Success" : "Fail";
        Log($"[LevelUp] {outcome} Type: {type}, Level: {relic.level.Value}, Exp: {relic.exp.Value}");
        OnValueChanged?.Invoke(type, 1);
        SaveToFirestoreScheduler(type, Constants.COMMIT_SCHEDULER_TIMER);
        return isSuccess;
    }

    /// <summary>Pays back in ruby the experience that a relic at the highest level has no use for.</summary>
    public void RefundMaxLevel(RelicsType type)
    {
        var relic = relics[type];
        Log($"[MaxLevel] Level: {relic.level.Value}, Exp: {relic.exp.Value}");
        // The relic works out the amount once, so the award and the message show the same figure.
        var amount = relic.RefundMaxLevel();
        Log($"[MaxLevel] Refund Price: {amount}");
        currencyManager.Award(CurrencyDataType.Ruby, amount, "RelicsMaxLevelRefund");
        ManagerController.Instance.popupManager.PopupTextNotification(
            UIViewLanguageType.PopupMiddleTextRefundRelics.Text(amount));
        SaveToFirestoreScheduler(type, Constants.COMMIT_SCHEDULER_TIMER);
    }

    public void SaveToFirestoreScheduler(RelicsType type, float timer)
    {
        // The relic's type is the key of the mark, so repeated changes share one. The values are
        // read when the batch is filled, not here, so the write carries the latest level and
        // experience.
        save.Mark(type, batch => WriteRelic(batch, relics[type]));
        save.WriteAfter(timer);
    }

    public void WriteBatches() => save.Write();

    /// <summary>
    /// A new player starts with RelicsSword1 at level 1 and the others at level 0.
    /// </summary>
    public void AddFirstDocuments(FirstDocuments documents) =>
        documents.Add(FirestoreUserDocType.Relics, FirstDocuments.MapOf((RelicsType relic) => new FirestoreRelics
        {
            Type = (int)relic,
            Level = relic == RelicsType.RelicsSword1 ? 1UL : 0UL,
        }));

    public void AddValueChangedEvent(Action<RelicsType, int> action) => OnValueChanged += action;

    public void DelValueChangedEvent(Action<RelicsType, int> action) => OnValueChanged -= action;

    void ISavedFeature.TakeOver() => Initialize(storedRelics);

    private static void WriteRelic(WriteBatch batch, RelicsItem relic)
    {
        var stored = new FirestoreRelics { Type = (int)relic.type, Level = relic.level.Value, Exp = relic.exp.Value };
        batch.Update(firestore.InfoDocument(FirestoreUserDocType.Relics), relic.type.ToString(), stored);
        Log($"[WriteBatches] Update Firestore Type: {relic.type}, Exp: {stored.Exp}, Level: {stored.Level}");
    }

    private static void Log(string line) => LogController.Log(GameLogType.Relics, line);

    /// <summary>
    /// The maximum is tested first, so the friends manager is asked only about relics that can
    /// still rise. Until a companion is opened, both axes and the ring stay out of the draw.
    /// </summary>
    private bool CanBeDrawn(RelicsType type) => !relics[type].IsMaxLevel() && type switch
    {
        RelicsType.RelicsAxe1 or RelicsType.RelicsAxe2 or RelicsType.RelicsRing =>
            friendsManager.GetOpenedFriendsCount() > 0,
        RelicsType.RelicsDevilRing => friendsManager.IsOpenedFriendsGrade(FriendsGradeType.Grade6),
        _ => true,
    };

    private void RaiseLevel(RelicsItem relic)
    {
        var buff = RelicsConstants.GetBuffType(relic.type);
        // The value follows the level, so the old buff is removed before the rise and the new one
        // added after it. If a level took the value from 5 to 7, this removes 5 and adds 7;
        // removing after the rise would take away 7 instead.
        buffManager.RemoveBuff(buff, relic.GetValue());
        relic.LevelUp();
        buffManager.AddBuff(buff, relic.GetValue());
        // Only a successful attempt gets here, so failures do not count towards the achievement.
        QuestController.Instance.UpdateExp(AchievementType.LevelUpRelics, 1);
        gameEventManager.SendEvent(GameEventType.LevelUpRelics);
    }
}
