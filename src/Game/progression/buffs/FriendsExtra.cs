namespace Kelvanto.Manager;

/// <summary>The points that companion abilities give to single companion kinds, or to single grades.</summary>
public sealed class FriendsExtra<TKey>
    where TKey : struct, System.Enum
{
    private readonly Dictionary<TKey, ulong> points = [];
    private readonly Func<TKey, string> nameInLog;

    internal FriendsExtra(Func<TKey, string> nameInLog)
    {
        this.nameInLog = nameInLog;
    }

    public ulong this[TKey key] => points.GetValueOrDefault(key);

    internal void Clear() => points.Clear();

    /// <summary>Adds the points, or takes them off again without going below 0.</summary>
    internal void Switch(TKey key, ulong value, bool isOn)
    {
        var held = this[key];
        if (!isOn && held < value)
        {
            LogController.Log(GameLogType.Assert, $"{nameInLog(key)} Exception, {held} > {value}");
        }

        points[key] = isOn ? held + value : held - Math.Min(held, value);
    }
}
