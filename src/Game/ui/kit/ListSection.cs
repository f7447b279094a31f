namespace Kelvanto.UI;

/// <summary>
/// A run of items of one kind and the row that shows them, for a list that shows several kinds in turn.
/// </summary>
public abstract class ListSection
{
    private protected ListSection()
    {
    }

    /// <summary>
    /// One list of the sections' items, section after section. An item is shown by the row of the first section of
    /// its type, so give each kind one section.
    /// </summary>
    public static RecyclingList<object> ListOf(params ListSection[] sections)
    {
        var list = new RecyclingList<object>([.. sections.SelectMany(section => section.Items)]);
        foreach (var section in sections)
        {
            section.AddTemplateTo(list);
        }

        return list;
    }

    private protected abstract IEnumerable<object> Items { get; }

    private protected abstract void AddTemplateTo(RecyclingList<object> list);
}

/// <inheritdoc />
public sealed class ListSection<T>(IEnumerable<T> items, Func<BoundRow<T>> createRow) : ListSection
    where T : notnull
{
    private protected override IEnumerable<object> Items => items.Cast<object>();

    private protected override void AddTemplateTo(RecyclingList<object> list) => list.Template(createRow);
}
