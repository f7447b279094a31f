/*
 * Flattens the sections into one list of lines, each a header or an array of cells, and leaves
 * scrolling and row reuse to the base list. The base picks a template by the line's type, so
 * LinesOf may yield only types that the constructor has registered. A new version of the sections
 * rebuilds every line.
 */
namespace Blipdash.Engine.UI;

/// <summary>A recycling list of equal cells in sections, each of which starts on a new line.</summary>
public sealed class RecyclingGrid<T> : RecyclingList<object>
{
    /// <summary>
    /// The base starts with an empty list of its own, which the binding below fills.
    /// </summary>
    public RecyclingGrid(BindableList<GridSection<T>> sections, int columns, Func<ListRow<T>> createCell)
        : base([])
    {
        Template(() => new HeaderRow());
        Template(() => new CellRow(columns, createCell));
        Bind(sections.Version, _ => Data.SetItems(sections.SelectMany(section => LinesOf(section, columns))));
    }

    /// <summary>
    /// Seven cells in three columns give lines of 3, 3 and 1. A section without a title gets no
    /// header, so its count isn't shown.
    /// </summary>
    private static IEnumerable<object> LinesOf(GridSection<T> section, int columns) =>
        section.Title is null
            ? section.Cells.Chunk(columns)
            : [new Header(section.Title, section.Count ?? ""), .. section.Cells.Chunk(columns)];

    private sealed record Header(string Title, string Count);

    private sealed class HeaderRow : ListRow<Header>
    {
        /// <summary>
        /// The labels are built once and bound to these, so a reused row only has to set new texts.
        /// </summary>
        private readonly Bindable<string> title = new("");
        private readonly Bindable<string> count = new("");

        public override void UpdateViews(Header model)
        {
            title.Set(model.Title);
            count.Set(model.Count);
        }

        protected override Widget Build() =>
            Kit.Row(Space.Small,
                    new Label(title, TextStyle.Strong).Growing(),
                    new Label(count, TextStyle.Strong).Named("Count"))
                .Padded(Space.Tiny);
    }

    private sealed class CellRow(int columns, Func<ListRow<T>> createCell) : ListRow<T[]>
    {
        private readonly ListRow<T>[] cells = [.. Enumerable.Range(0, columns).Select(_ => createCell())];

        public override void UpdateViews(T[] model)
        {
            for (var i = 0; i < cells.Length; i++)
            {
                // The row may have shown a shorter line before, so cells are switched on again as
                // well as off.
                cells[i].SetActive(i < model.Length);
                if (i < model.Length)
                {
                    cells[i].UpdateViews(model[i]);
                }
            }
        }

        // Each cell has a holder that stays when the cell is hidden, so a short last line keeps its columns.
        protected override Widget Build() =>
            Kit.Row(Space.Small, [.. cells.Select(cell => Kit.Layers(cell).Growing())]);
    }
}
