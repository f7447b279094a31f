namespace Kelvanto.Manager;

/// <summary>A whole-second countdown for each member of an enum, kept in the preferences.</summary>
internal sealed class Countdowns<TKey>(string keyPrefix)
    where TKey : struct, System.Enum
{
    private const int NeverStarted = -1;

    // Made once, because the formulas ask about the timer buffs on every hit.
    private readonly Dictionary<TKey, string> keys =
        System.Enum.GetValues<TKey>().ToDictionary(member => member, member => keyPrefix + member);

    public int this[TKey member]
    {
        get => World.Current.Preferences.GetInt(keys[member], NeverStarted);
        set => World.Current.Preferences.SetInt(keys[member], value);
    }

    public void Tick()
    {
        foreach (var member in keys.Keys)
        {
            if (this[member] > 0)
            {
                this[member]--;
            }
        }
    }
}
