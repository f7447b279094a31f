/*
 * Draws one cell of the player icon grid, bound to an index and a worn mark. Whether the icon is
 * unlocked is asked of the player manager for the bound index, and that one answer sets the look,
 * the button and the lock together. A click sends the index to the choice popup's model.
 */
namespace Kelvanto.Popups;

/// <summary>One icon of the grid: dark and locked until unlocked, marked while worn.</summary>
internal sealed class MyGridItemViewsHolder(PopupSelectPlayerIconModel choice) : BoundRow<MyGridItemModel>
{
    private const float Size = 164;

    private static readonly Skin SelectedFrame = new(Theme.Gold, 26, HasOutline: true);

    protected override Widget Build()
    {
        var isOpened = Item.Map(cell => ManagerController.Instance.playerManager.IsOpenedPlayerIcon(cell.Index));
        // The with expression changes a copy, so the sprite handed out by the controller keeps its
        // own look.
        var icon = Item.Combine(isOpened, static (cell, opened) =>
            SpritesController.Instance.GetPlayerUIIcon(cell.Index) with
            {
                Look = opened ? Look.Normal : Look.Silhouette,
            });
        // The gold frame lies beneath the button, whose small inset leaves its edge visible.
        return Layers(
                Layers().Skinned(SelectedFrame).Named("Selected").ShownWhen(Item.Map(cell => cell.IsSelected)),
                new Button(Tone.Quiet, () => choice.ClickIcon(Item.Value.Index), new Image(icon).Padded(Space.Small))
                    .Named("Icon")
                    .EnabledWhen(isOpened)
                    .Inset(Space.Tiny, Space.Tiny, Space.Tiny, Space.Tiny),
                Icon(Icons.Lock, Sizes.NoteIcon)
                    .Named("Locked")
                    .At(Align.End, Align.End)
                    .Inset(right: Space.Small, bottom: Space.Small)
                    .HiddenWhen(isOpened))
            .Bound(Item, static (cell, icon) => cell.Name = $"PlayerIcon{icon.Index}")
            .Tall(Size);
    }
}
