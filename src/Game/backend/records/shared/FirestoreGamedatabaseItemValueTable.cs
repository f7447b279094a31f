/*
 * Groups the equipment tables, with separate equipped and owned maps for each kind; all start
 * empty, so indexing a fresh map by key throws.
 */
namespace Kelvanto.FB;

/// <summary>The prices and abilities of equipment: Database/ItemData.</summary>
public sealed class FirestoreGamedatabaseItemValueTable
{
    public int[] LevelUpPriceThreshold { get; set; } = [];

    public ulong[] ItemDrawPrice { get; set; } = [];

    public Dictionary<string, ulong[]> EquippedSwordAbility { get; set; } = [];

    public Dictionary<string, ulong[]> EquippedAxeAbility { get; set; } = [];

    public Dictionary<string, ulong[]> EquippedRingAbility { get; set; } = [];

    /// <summary>
    /// Two text keys lead to an array of fractions here, where the equipped maps take one key to
    /// whole numbers.
    /// </summary>
    public Dictionary<string, Dictionary<string, double[]>> OwnedSwordAbility { get; set; } = [];

    public Dictionary<string, Dictionary<string, double[]>> OwnedAxeAbility { get; set; } = [];

    public Dictionary<string, Dictionary<string, double[]>> OwnedRingAbility { get; set; } = [];
}
