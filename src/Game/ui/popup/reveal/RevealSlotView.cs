/*
 * Draws one slot of a reveal as a stack of layers that are all built up front. Each layer's
 * visibility follows the slot's glowing, shown, bursting and ended flags, so a reveal advances by
 * changing the slot and never by rebuilding this view. Colours, pictures and stars are bound to
 * the prize in the same way, so a slot can be given another prize while its view stays in place.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>
/// One slot: a glow in its grade's colour while a high grade builds up, then the picture popping in its frame, the
/// "new" mark, a burst for the finest grades and, for a top-grade item, its finish with its stars.
/// </summary>
internal sealed class RevealSlotView(RevealSlot slot, float size) : View
{
    private static readonly Sprite Glow = new("effects/glow");
    private static readonly Sprite Rays = new("effects/rays");
    private static readonly Sprite Burst = new("effects/confetti");
    private static readonly Skin NewMark = new(Theme.Red, Skin.Round, HasOutline: true);

    /// <summary>A slot that the draw did not fill takes no room.</summary>
    public static RevealSlotView Of(RevealSlot slot, float size) =>
        new RevealSlotView(slot, size).ShownWhen(slot.Prize.Map(prize => prize is not null));

    /// <summary>
    /// Puts Empty in place of a missing prize, so the bindings below can read the frame, picture
    /// and finish without null checks. They need that because the layers are built even while the
    /// slot holds no prize.
    /// </summary>
    private Source<RevealPrize> Prize => slot.Prize.Map(prize => prize ?? Empty);

    private static RevealPrize Empty { get; } = new(Sprite.None, 0, Theme.Grey, 0, IsNew: false);

    /// <summary>
    /// The glow needs IsGlowing and not IsShown, so it goes as soon as the picture comes, even if
    /// IsGlowing is still set. The rays, glow and burst are larger than the slot: at size 100 they
    /// measure 180, 150 and 140 around the same centre. The "new" mark waits half a pop, 0.35 / 2 =
    /// 0.175 seconds, so that it lands on a picture already partly grown, and its negative inset
    /// pushes it out over the corner.
    /// </summary>
    protected override Widget Build() =>
        Layers(
                Layers(
                        Icon(Rays, size * 1.8f)
                            .Bound(Prize, (rays, prize) => rays.Tint = prize.Frame.Faded(0.7f))
                            .Spinning(seconds: 3)
                            .At(Align.Center, Align.Center),
                        Icon(Glow, size * 1.5f)
                            .Bound(Prize, (glow, prize) => glow.Tint = prize.Frame)
                            .Pulsing(0.2f, seconds: 0.5f)
                            .At(Align.Center, Align.Center))
                    .Named("Glow")
                    .ShownWhen(slot.IsGlowing.Combine(slot.IsShown, (glowing, shown) => glowing && !shown)),
                Picture().ShownWhen(slot.IsShown),
                Icon(Burst, size * 1.4f)
                    .PoppingIn()
                    .At(Align.Center, Align.Center)
                    .Named("Burst")
                    .ShownWhen(slot.IsBursting),
                Finish().ShownWhen(slot.IsEnded.Combine(Prize, (ended, prize) => ended && prize.Finish is not null)),
                Text(RevealNewMark.Text(), TextStyle.Small)
                    .Centered()
                    .Skinned(NewMark)
                    .Padded(Space.Small, Space.Tiny)
                    .At(Align.Start, Align.Start)
                    .Inset(left: -Space.Small, top: -Space.Small)
                    .PoppingIn(delay: RevealTimings.Pop / 2)
                    .Named("New")
                    .ShownWhen(slot.IsShown.Combine(Prize, (shown, prize) => shown && prize.IsNew)))
            .Sized(size, size);

    /// <summary>
    /// The panel colour is only the tile's starting skin; the binding replaces it with the prize's
    /// frame colour.
    /// </summary>
    private Widget Picture() =>
        Box(Skin.Tile(Theme.Panel), new Image(Prize.Map(prize => prize.Picture)).Bound(Prize, Animate))
            .Bound(Prize, (tile, prize) => tile.Skin = Skin.Tile(prize.Frame))
            .Padded(size * 0.1f)
            .Sized(size, size)
            .PoppingIn()
            .Named("Picture");

    private static void Animate(Image picture, RevealPrize prize) => picture.IsAlive = prize.IsAlive;

    /// <summary>
    /// Builds a star for each possible grade and shows those whose index is below the finish's star
    /// count: with 3 stars, indexes 0, 1 and 2 show. A prize without a finish counts as no picture
    /// and 0 stars, which matters because these bindings exist before the layer is shown.
    /// </summary>
    private Widget Finish() =>
        Layers(
                new Image(Prize.Map(prize => prize.Finish?.Picture ?? Sprite.None)).Padded(size * 0.16f),
                Row(0, [.. Enumerable.Range(0, Constants.ITEM_GRADE_COUNT).Select(star => Icon(Icons.Star, size * 0.2f)
                        .ShownWhen(Prize.Map(prize => star < (prize.Finish?.Stars ?? 0))))])
                    .Centered()
                    .At(Align.Center, Align.End))
            .Skinned(Skin.Tile(Theme.Red))
            .Sized(size, size)
            .PoppingIn()
            .Named("Finish");
}
