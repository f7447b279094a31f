namespace Kelvanto.Data;

/// <summary>The levels of one family of things that are bought a level at a time, stored in one document.</summary>
public abstract class PowerUpLevels<TKind>(FirestoreUserDocType document, IReadOnlyDictionary<TKind, ulong> maxLevel)
    : IEvent<TKind>
    where TKind : struct, System.Enum
{
    private readonly Dictionary<TKind, ulong> levels =
        System.Enum.GetValues<TKind>().ToDictionary(kind => kind, _ => 0ul);

    public event Action<TKind>? OnValueChanged;

    public void AddValueChangedEvent(Action<TKind> action) => OnValueChanged += action;

    public void DelValueChangedEvent(Action<TKind> action) => OnValueChanged -= action;

    public ulong GetLevel(TKind kind) => levels[kind];

    /// <summary>The kind's effect at its current level.</summary>
    public abstract ulong GetValue(TKind kind);

    /// <summary>Adds levels, up to the maximum. The caller has taken the price.</summary>
    public void LevelUp(TKind kind, ulong value)
    {
        var level = levels[kind];
        if (level >= maxLevel[kind])
        {
            OnRefused(kind);
            return;
        }

        OnLevellingUp(kind);
        levels[kind] = level + Math.Min(value, maxLevel[kind] - level);
        OnLevelledUp(kind, value);
    }

    /// <summary>Adds the update of every level to a batch, which stays the caller's to commit.</summary>
    public void UpdateData(WriteBatch batch) => batch.Update(
        FirebaseController.Instance.firestore.InfoDocument(document),
        levels.ToDictionary(entry => FieldName(entry.Key), entry => entry.Value));

    protected void Load(params ReadOnlySpan<(TKind Kind, ulong Level)> stored)
    {
        foreach (var (kind, level) in stored)
        {
            levels[kind] = level;
        }
    }

    protected void RaiseValueChanged(TKind kind) => OnValueChanged?.Invoke(kind);

    /// <summary>Starts the save of the document bought with this currency, and reports the new level.</summary>
    protected void SaveAndReport(TKind kind, CurrencyDataType currency)
    {
        ManagerController.Instance.playerManager.SaveToFirestoreScheduler(currency, Constants.COMMIT_SCHEDULER_TIMER);
        FirebaseController.Instance.analyticsEvents.LevelUpEvent(kind.ToString(), GetLevel(kind));
    }

    protected void LogRefusal(string family, TKind kind) =>
        LogController.Log(GameLogType.Assert, $"[{family}][LevelUp] Level Is Max Type: {kind}, Level: {levels[kind]}");

    protected void LogLevelUp(string family, TKind kind) =>
        LogController.Log(GameLogType.InGame, $"[{family}][LevelUp] Type: {kind}, Level: {levels[kind]}");

    protected virtual string FieldName(TKind kind) => kind.ToString();

    protected virtual void OnRefused(TKind kind)
    {
    }

    protected virtual void OnLevellingUp(TKind kind)
    {
    }

    protected abstract void OnLevelledUp(TKind kind, ulong value);
}
