/*
 * Turns two stored documents, whose maps are keyed by enum names, into lookup tables keyed by the
 * enums themselves. One Load overload fills the level thresholds, star rates and grade rates; the
 * other fills the prices and the equipped and owned abilities through LoadKind. Each table holds
 * only its initial contents until its own overload has run.
 */
namespace Kelvanto.Data;

/// <summary>The equipment's balance as the server keeps it, keyed by enums in place of their names.</summary>
internal sealed class ItemTables
{
    /// <summary>
    /// Sets the length of a grade-rate row. A shorter stored row leaves zeros at the end, and a
    /// longer one makes CopyTo throw.
    /// </summary>
    private const int DrawnGrades = 6;
    private const ulong Unaffordable = int.MaxValue;

    public Dictionary<ItemDropLevelType, float[]> GradeRates { get; } = [];

    public float[] StarRates { get; private set; } = [];

    public ulong[] DrawLevelThresholds { get; private set; } = [];

    public ulong[] DrawPrices { get; private set; } = [];

    public int[] LevelUpPriceSteps { get; private set; } = [];

    public Dictionary<ItemType, Dictionary<ItemGradeType, ulong[]>> Equipped { get; } = [];

    public Dictionary<ItemAbilityType, Dictionary<ItemGradeType, float[]>> Owned { get; } =
        System.Enum.GetValues<ItemAbilityType>()
            .ToDictionary(ability => ability, _ => new Dictionary<ItemGradeType, float[]>());

    public void Load(FirestoreItemDrawTable stored)
    {
        DrawLevelThresholds = [.. stored.ExpThreshold];
        StarRates = Floats(stored.StarDrawRate);
        // A zeroed row goes in for every level first, so a level that the document lacks has zero
        // rates and CopyTo has a target.
        foreach (var level in System.Enum.GetValues<ItemDropLevelType>())
        {
            GradeRates[level] = new float[DrawnGrades];
        }

        foreach (var (level, rates) in stored.Rate)
        {
            Floats(rates).CopyTo(GradeRates[StoredNames.Parse<ItemDropLevelType>(level)], 0);
        }
    }

    public void Load(FirestoreGamedatabaseItemValueTable stored)
    {
        DrawPrices = [.. stored.ItemDrawPrice];
        LevelUpPriceSteps = [.. stored.LevelUpPriceThreshold];
        LoadKind(ItemType.Sword, stored.EquippedSwordAbility, stored.OwnedSwordAbility);
        LoadKind(ItemType.Axe, stored.EquippedAxeAbility, stored.OwnedAxeAbility);
        LoadKind(ItemType.Ring, stored.EquippedRingAbility, stored.OwnedRingAbility);
    }

    /// <summary>
    /// Draws are priced in bundles of 5, 10 and 30, the first three entries of DrawPrices. Another
    /// count, such as 7, costs 2,147,483,647.
    /// </summary>
    public ulong DrawPrice(int count) => count switch
    {
        5 => DrawPrices[0],
        10 => DrawPrices[1],
        30 => DrawPrices[2],
        _ => Unaffordable,
    };

    private static float[] Floats(IEnumerable<double> values) => [.. values.Select(value => (float)value)];

    private static Dictionary<ItemGradeType, TRow> ByGrade<TStored, TRow>(
        Dictionary<string, TStored> stored, Func<TStored, TRow> copy) =>
        stored.ToDictionary(row => StoredNames.Parse<ItemGradeType>(row.Key), row => copy(row.Value));

    private void LoadKind(
        ItemType type, Dictionary<string, ulong[]> equipped, Dictionary<string, Dictionary<string, double[]>> owned)
    {
        // ToArray copies each row, so the table shares no array with the stored document.
        Equipped[type] = ByGrade(equipped, stars => stars.ToArray());
        foreach (var (ability, grades) in owned)
        {
            Owned[StoredNames.Parse<ItemAbilityType>(ability)] = ByGrade(grades, Floats);
        }
    }
}
