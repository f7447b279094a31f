namespace Blipdash.Engine.UI;

/// <summary>A recycling list of equal cells in sections, each of which starts on a new line.</summary>
public sealed class RecyclingGrid<T> : RecyclingList<object>
{
    public RecyclingGrid(BindableList<GridSection<T>> sections, int columns, Func<ListRow<T>> createCell)
        : base([])
    {
        Template(() => new HeaderRow());
        Template(() => new CellRow(columns, createCell));
        Bind(sections.Version, _ => Data.SetItems(sections.SelectMany(section => LinesOf(section, columns))));
    }

    private static IEnumerable<object> LinesOf(GridSection<T> section, int columns) =>
        section.Title is null ? section.Cells.Chunk(columns) : [section.Title, .. section.Cells.Chunk(columns)];

    private sealed class HeaderRow : ListRow<string>
    {
        private readonly Bindable<string> title = new("");

        public override void UpdateViews(string model) => title.Set(model);

        protected override Widget Build() => new Label(title, TextStyle.Strong).Padded(Space.Tiny);
    }

    private sealed class CellRow(int columns, Func<ListRow<T>> createCell) : ListRow<T[]>
    {
        private readonly ListRow<T>[] cells = [.. Enumerable.Range(0, columns).Select(_ => createCell())];

        public override void UpdateViews(T[] model)
        {
            for (var i = 0; i < cells.Length; i++)
            {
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
