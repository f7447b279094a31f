/*
 * Draws one chest in two layers, the shut picture and the opened prize, and swaps them when the
 * slot's content stops being null. The result popup calls Open on the slot, and every part here is
 * mapped from that one source, so the view needs no call of its own. Both layers are built at the
 * start, so the prize's mappings must also cope with null content.
 */
namespace Kelvanto.Popups;

/// <summary>A chest: shut, or opened in its grade's colours, the best of them glowing.</summary>
internal sealed class ChestSlotView(ChestSlot slot, Sprite closed) : View
{
    /// <summary>
    /// The side of the square slot; the parts scale from it, so the shut chest is 120 and the prize
    /// tile 105.
    /// </summary>
    public const float Size = 150;

    private static readonly Sprite Rays = new("effects/rays");

    private Source<bool> IsOpen => slot.Content.Map(content => content is not null);

    /// <summary>
    /// The rays come first in their layer to lie behind the tile, and at 180 they reach past the
    /// slot's 150. Until the chest opens, the fallbacks are no sprite, grade 0 and amount 0, hidden
    /// with their layer.
    /// </summary>
    protected override Widget Build() =>
        Layers(
                Icon(closed, Size * 0.8f).At(Align.Center, Align.Center).HiddenWhen(IsOpen),
                Layers(
                        Icon(Rays, Size * 1.2f)
                            .With(rays => rays.Tint = Theme.Gold.Faded(0.8f))
                            .Spinning(seconds: 6)
                            .At(Align.Center, Align.Center)
                            .ShownWhen(slot.Content.Map(content => content?.Grade == RewardGradeType.Grade6)),
                        Column(Space.None,
                                IconTile(
                                    slot.Content.Map(content => content?.Currency ?? Sprite.None),
                                    Theme.PanelDark,
                                    Size * 0.7f)
                                    .Bound(slot.Content, (tile, content) =>
                                        tile.Skin = Skin.Tile(GradeColors.Of((int)(content?.Grade ?? 0)))),
                                Text(
                                    slot.Content.Map(content => Util.ToUnitString(content?.Amount ?? 0, Theme.Amber.ToHex())),
                                    TextStyle.Small))
                            .Centered())
                    .PoppingIn()
                    .ShownWhen(IsOpen))
            .Sized(Size, Size);
}
