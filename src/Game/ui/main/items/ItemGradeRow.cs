/*
 * Shows one ItemGradeLine as a row of cell buttons. The widgets are made once for a fixed number
 * of places, and when the row is bound to another line, each place moves on to that line's cell
 * and follows its state. A tap goes to the cell's ClickItem, and the cell's UpdateData is what
 * refreshes the picture.
 */
namespace Kelvanto.MainScene;

/// <summary>A line of the item grid: the five items of one grade, from the first star to the fifth.</summary>
internal sealed class ItemGradeRow : BoundRow<ItemGradeLine>
{
    private const float TileHeight = 176;
    private const float StarSize = 30;
    private const float CopiesBarHeight = 40;

    private static readonly Skin Shimmer = new(Theme.White.Faded(0.16f), 22);

    protected override Widget Build()
    {
        Bind(Item, line => Name = line.Grade.ToString());
        // The places run from 0 to ITEM_GRADE_COUNT - 1, which is also how many cells an
        // ItemGradeLine makes, so the lookup by place stays in range.
        return Row(Space.Small, [.. Enumerable.Range(0, Constants.ITEM_GRADE_COUNT).Select(Cell)]);
    }

    private Widget Cell(int place)
    {
        // Two steps lead to the state: the line gives the cell at this place, and Follow then
        // tracks that cell's own state. The row thus reacts both to a new line and to a change in
        // the item.
        var cell = Item.Map(line => line.Cells[place]);
        var state = cell.Follow(each => each.State);
        // The grade comes from the line and not from the state, so the tile has its colour even
        // while the cell is still Empty.
        var grade = Item.Map(line => (int)line.Grade);
        // The tick and the padlock sit in the same corner, so an item that was both equipped and
        // locked would show one over the other. The merge arrow has the opposite corner to itself.
        var content = Column(Space.Tiny,
            Layers(
                    Box(Skin.Tile(Theme.Ink), new Image(state.Map(each => each.Icon)))
                        .Skinned(grade.Map(each => Skin.Tile(GradeColors.Of(each))))
                        .Padded(Space.Medium, Space.Small),
                    Grade6Frame(state),
                    Text(state.Map(each => each.LevelText), TextStyle.Small)
                        .Named("Level")
                        .At(Align.Center, Align.End)
                        .Inset(bottom: Space.Tiny),
                    Icon(Icons.ArrowUp, Sizes.InlineIcon * 1.5f)
                        .Named("Merge")
                        .At(Align.Start, Align.Start)
                        .Inset(left: Space.Tiny, top: Space.Tiny)
                        .Pulsing(0.12f, seconds: 0.8f)
                        .ShownWhen(state.Map(each => each.IsMergeable)),
                    Icon(Icons.Check, Sizes.InlineIcon * 1.5f)
                        .Named("Equipped")
                        .At(Align.End, Align.Start)
                        .Inset(right: Space.Tiny, top: Space.Tiny)
                        .ShownWhen(state.Map(each => each.IsEquipped)),
                    Icon(Icons.Lock, Sizes.DetailIcon)
                        .Named("Lock")
                        .At(Align.End, Align.Start)
                        .Inset(right: Space.Tiny, top: Space.Tiny)
                        .ShownWhen(state.Map(each => each.IsLocked)))
                .Tall(TileHeight),
            ProgressBar(state.Map(each => each.CopiesShare), Theme.Gold, state.Map(each => each.CopiesText))
                .Named("Copies")
                .Tall(CopiesBarHeight));
        // The cell is looked up at the tap, so a row that has been bound again opens the item it
        // shows now. The binding below renames the button for the same reason.
        return new Button(Tone.Bare, () => cell.Value.ClickItem(), content)
            .Bound(cell, (button, each) => button.Name = each.Name)
            .Growing();
    }

    // The frame of the top grade: one of five star marks for the item's star, and a glow that is always on.
    private static Widget Grade6Frame(Source<ItemCellState> state) =>
        Layers(
                [
                    .. Enumerable.Range(0, Constants.ITEM_GRADE_COUNT).Select(star => Stars(star + 1)
                        .Named($"Star{star}")
                        .ShownWhen(state.Map(each => each.Star == star))),
                    Layers()
                        .Skinned(Shimmer)
                        .Named("Glow")
                        .Pulsing(0.03f, seconds: 1.1f),
                ])
            .Named("Effect")
            .ShownWhen(state.Map(each => each.Star is not null));

    /// <summary>
    /// Star values count from 0, so the caller adds one: an item whose Star is 2 gets three marks.
    /// The negative top inset lifts them a little above the tile's edge.
    /// </summary>
    private static Flow Stars(int count) =>
        Row(Space.None, [.. Enumerable.Range(0, count).Select(_ => Icon(Icons.Star, StarSize))])
            .Centered()
            .At(Align.Stretch, Align.Start)
            .Inset(top: -Space.Small);
}
