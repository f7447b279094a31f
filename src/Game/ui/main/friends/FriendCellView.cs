/*
 * Draws one FriendCell as a single button, with Tile above and Experience below it. Each mark is
 * built up front and shown or hidden by a flag of the current record, so the same view can be
 * handed another companion. The flags are worked out in FriendCell.Of, and a tap hands the record
 * to the open callback.
 */
namespace Kelvanto.MainScene;

/// <summary>
/// A cell of the friends grid: the companion in its grade's frame with its level across the foot, its experience
/// below, and its marks. A tap opens its info.
/// </summary>
internal sealed class FriendCellView(Action<FriendCell> open) : BoundRow<FriendCell>
{
    private const float TileHeight = 176;
    private const float BarHeight = 40;
    /// <summary>
    /// The level-up arrow takes this size as it is; the grade 6 lock takes 1.4 times as much, 78.4.
    /// </summary>
    private const float MarkSize = 56;

    private static readonly Insets PicturePadding = new(Space.Small, Space.Small, Space.Small, Space.Large);
    private static readonly Skin Shade = new(Theme.Ink.Faded(0.72f), 22);
    private static readonly Skin NewMark = new(Theme.Emerald, Skin.Round, HasOutline: true);

    protected override Widget Build()
    {
        Bind(Item, cell => Name = cell.Kind.ToString());
        // Item.Value is read at the tap and not while building, so a view that has been given
        // another companion opens the one it shows now.
        return new Button(Tone.Quiet, () => open(Item.Value), Column(Space.Tiny, Tile(), Experience()))
            .Named("Cell");
    }

    /// <summary>
    /// FriendCell.Of keeps the marks apart: the arrow and the new mark need an owned companion, the
    /// two shaded covers one not yet found. The covers also exclude each other, as the grade 6 lock
    /// is set only when no distance text is left to show.
    /// </summary>
    private Widget Tile() =>
        Layers(
                new Image(Item.Map(cell => cell.Picture)).Padded(PicturePadding),
                Text(Item.Map(cell => cell.LevelText), TextStyle.Tiny)
                    .Named("Level")
                    .Centered()
                    .At(Align.Stretch, Align.End)
                    .Inset(left: -Space.Small, right: -Space.Small, bottom: Space.Tiny),
                Icon(Icons.ArrowUp, MarkSize)
                    .Named("LevelUp")
                    .At(Align.End, Align.Start)
                    .Pulsing(0.12f, seconds: 0.8f)
                    .ShownWhen(Item.Map(cell => cell.CanLevelUp)),
                Box(NewMark, Text(UIViewLanguageType.FriendsNewMark.Text(), TextStyle.Tiny).Centered())
                    .Named("New")
                    .Padded(Space.Small, Space.None)
                    .At(Align.Start, Align.Start)
                    .Inset(left: -Space.Tiny, top: -Space.Tiny)
                    .ShownWhen(Item.Map(cell => cell.IsNew)),
                Box(Shade, Paragraph(Item.Map(cell => cell.OpenText), TextStyle.Tiny).Centered().Named("OpenAt"))
                    .Named("Closed")
                    .ShownWhen(Item.Map(cell => cell.IsOutOfReach)),
                Box(Shade, Icon(Icons.Lock, MarkSize * 1.4f).At(Align.Center, Align.Center))
                    .Named("Grade6Lock")
                    .ShownWhen(Item.Map(cell => cell.IsGrade6Locked)))
            .Skinned(Item.Map(cell => Skin.Tile(cell.IsOwned ? GradeColors.Of((int)cell.Grade) : Theme.PanelLight)))
            .Tall(TileHeight);

    /// <summary>
    /// Hidden until the companion is owned, when the share and the text come from the same two
    /// numbers: 30 experience of 120 needed gives 0.25 and "30/120". At the highest level the bar
    /// is full and reads "-/-".
    /// </summary>
    private Widget Experience() =>
        ProgressBar(Item.Map(cell => cell.ExpShare), Theme.Sky, Item.Map(cell => cell.ExpText))
            .Named("Exp")
            .Tall(BarHeight)
            .ShownWhen(Item.Map(cell => cell.IsOwned));
}
