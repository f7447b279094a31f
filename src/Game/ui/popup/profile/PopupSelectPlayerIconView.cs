/*
 * Draws the icon picker from two bindings of its model, the worn sprite on the tile and the cells
 * in the grid. The model refills both when the worn icon changes.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>The icon worn now, large, above the grid of them all.</summary>
internal sealed class PopupSelectPlayerIconView(PopupSelectPlayerIconModel model)
    : Dialog(model, PopupSelectPlayerIconTitle)
{
    protected override float FrameWidth => Broad;

    /// <summary>
    /// The grid grows into the height that the tile leaves.
    /// </summary>
    protected override float? FrameHeight => 1500;

    protected override Widget Build() =>
        Column(Space.Medium,
            IconTile(model.IconSprite, Theme.Sky, 200).Named("Chosen").At(Align.Center, Align.Start),
            new RecyclingGrid<MyGridItemModel>(
                    model.Cells, PopupSelectPlayerIconModel.Columns, () => new MyGridItemViewsHolder(model))
                .Padded(Space.Small)
                .Skinned(Skin.Well)
                .Named("Icons")
                .Growing());
}
