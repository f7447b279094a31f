/*
 * Draws a boss fight's state from a BossStripContext that other code fills. Build arranges the
 * texts and the tinted skull, while the nested LayeredBar paints the hit points by hand from two
 * sprites and a fraction.
 */
namespace Kelvanto.MainScene;

/// <summary>A skull, the layered bar with its text, and the seconds left.</summary>
internal sealed class BossStripView(BossStripContext context) : View
{
    /// <summary>
    /// The bar and text are inset from the left to leave room for the skull, which comes last and
    /// so lies over the bar's end.
    /// </summary>
    protected override Widget Build() =>
        Column(Space.None,
                Layers(
                        new LayeredBar(context).Inset(left: Space.Large, top: Space.Tiny, bottom: Space.Tiny),
                        Text(context.BossHPText, TextStyle.Small)
                            .Centered()
                            .Named("HitPoints")
                            .Inset(left: Space.Huge),
                        Icon(Icons.Boss, 72)
                            .At(Align.Start, Align.Center)
                            .Bound(context.BossIconColor, (skull, color) => skull.Tint = color))
                    .Tall(64),
                Row(Space.Tiny,
                        Icon(Icons.Timer, 44),
                        Text(
                            context.BossTimer.Map(left => Formatters.TimeText(left, colorMode: true)), TextStyle.Strong)
                            .Named("Timer")
                            .Wide(110))
                    .Centered())
            .PoppingIn();

    private sealed class LayeredBar(BossStripContext context) : Widget
    {
        private const float Radius = 10;

        protected override void Draw(DrawList list)
        {
            // Shrunk by the line width, so the ink box stays visible as a border.
            var room = LocalRect.Inset(Theme.Line);
            list.Box(LocalRect, Radius, Theme.Ink);
            // On the last layer there is no next sprite, so used-up hit points uncover the ink.
            if (!context.BossHPBarBack.Value.IsNone)
            {
                list.Stretched(context.BossHPBarBack.Value, room);
            }

            // Painted last and narrowed by the fraction: at 0.25 it covers the left quarter and
            // the next layer shows beyond it.
            list.Stretched(context.BossHPBar.Value, room with { Width = room.Width * context.BossHPBarValue.Value });
        }
    }
}
