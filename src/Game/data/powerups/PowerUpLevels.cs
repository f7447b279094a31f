namespace Kelvanto.Data;

/// <summary>
/// The levels of one family of things that are bought a level at a time, stored in one document. It only holds
/// them: the purchase, its save and its announcements are the progression's.
/// </summary>
public abstract class PowerUpLevels<TKind>(FirestoreUserDocType document, IReadOnlyDictionary<TKind, ulong> maxLevel)
    : IEvent<TKind>
    where TKind : struct, System.Enum
{
    private readonly Dictionary<TKind, ulong> levels =
        System.Enum.GetValues<TKind>().ToDictionary(kind => kind, _ => 0ul);

    public event Action<TKind>? OnValueChanged;

    /// <summary>The document in the player's Info collection that holds these levels.</summary>
    public FirestoreUserDocType Document => document;

    public void AddValueChangedEvent(Action<TKind> action) => OnValueChanged += action;

    public void DelValueChangedEvent(Action<TKind> action) => OnValueChanged -= action;

    public ulong GetLevel(TKind kind) => levels[kind];

    public bool IsMax(TKind kind) => levels[kind] >= maxLevel[kind];

    /// <summary>The kind's effect at its current level.</summary>
    public abstract ulong GetValue(TKind kind);

    /// <summary>Adds levels, up to the maximum, and says whether there was one to add.</summary>
    public bool LevelUp(TKind kind, ulong value)
    {
        if (IsMax(kind))
        {
            return false;
        }

        var level = levels[kind];
        levels[kind] = level + Math.Min(value, maxLevel[kind] - level);
        return true;
    }

    /// <summary>Every level under its stored field name, in the order of the kinds.</summary>
    public Dictionary<string, ulong> Fields() => levels.ToDictionary(entry => FieldName(entry.Key), entry => entry.Value);

    public void RaiseValueChanged(TKind kind) => OnValueChanged?.Invoke(kind);

    protected void Load(params ReadOnlySpan<(TKind Kind, ulong Level)> stored)
    {
        foreach (var (kind, level) in stored)
        {
            levels[kind] = level;
        }
    }

    protected virtual string FieldName(TKind kind) => kind.ToString();
}
