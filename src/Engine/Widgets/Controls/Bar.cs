/*
 * Draws an ink box, a coloured fill for the share and a pale gloss on top, reading both sources
 * again at each draw.
 */
namespace Blipdash.Engine.UI;

/// <summary>A progress or hit-point bar. Children, such as a label, lie over it.</summary>
public sealed class Bar(Source<float> value, Source<Color> color) : Widget
{
    public float Value => value.Value;

    public static void Draw(DrawList list, Rect rect, float share, Color color)
    {
        list.Box(rect, Skin.Round, Theme.Ink);
        var room = rect.Inset(Theme.Line);
        if (share > 0)
        {
            // Never narrower than it is high: in a room of 200 by 20, a share of 0.05 draws 20
            // wide, not 10.
            var fill = room with { Width = Math.Max(room.Width * Math.Min(share, 1), room.Height) };
            var gloss = new Rect(fill.X + (fill.Height / 2), fill.Y + 2, fill.Width - fill.Height, fill.Height / 4);
            list.Box(fill, Skin.Round, color);
            list.Box(gloss, Skin.Round, Color.White.Faded(0.35f));
        }
    }

    protected internal override void Draw(DrawList list) => Draw(list, LocalRect, Value, color.Value);
}
