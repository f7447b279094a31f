using System.Globalization;

namespace Kelvanto.Popups;

/// <summary>
/// One item as a card of the item popup shows it, with what a merge would take from it ("-10") or give it ("+2").
/// </summary>
public sealed record ItemCard(ItemType Kind, int Index, ItemCellState Cell, ulong Level, string Preview)
{
    public ItemGradeType Grade => ItemConstants.GetItemGradeType(Index);

    public string GradeText => ItemConstants.GetGradeText(Grade);

    public string LevelText => Level >= ItemConstants.MaxLevel
        ? Formatters.LevelText(Level, ItemConstants.MaxLevel)
        : string.Create(CultureInfo.InvariantCulture, $"Lv.{Level}/{ItemConstants.MaxLevel}");

    public static ItemCard Of(ItemData item, string preview) =>
        new(item.type, item.index, ItemCellState.Of(item), item.level.Value, preview);
}

/// <summary>A line of abilities: what it gives at this level, and at the next.</summary>
public sealed record AbilityLine(string Title, string Now, string Next)
{
    public static AbilityLine Of(string title, double now, double next) => new(title, Percent(now), Percent(next));

    private static string Percent(double value) =>
        string.Create(CultureInfo.InvariantCulture, $"+{value:###,0.0}%");
}
