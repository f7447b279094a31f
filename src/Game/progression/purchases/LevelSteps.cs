namespace Kelvanto.Manager;

/// <summary>How far one press of a level-up button goes.</summary>
public static class LevelSteps
{
    /// <summary>
    /// The level to buy from, never above the maximum, and the levels that a press buying <paramref name="unit"/> at
    /// a time passes: fewer near the maximum, none at it.
    /// </summary>
    public static (ulong Level, ulong Step) From(ulong level, ulong maxLevel, ulong unit)
    {
        var from = Math.Min(level, maxLevel);
        return (from, Math.Min(unit, maxLevel - from));
    }
}
