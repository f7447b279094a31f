/*
 * Measuring and arranging both begin with ShareOut, which gives each active child a length along
 * the flow; Main, Cross and Compose let the same sums serve rows and columns. Lengths are worked
 * out again in each pass, because the room arranged may differ from the room measured.
 */
using System.Numerics;

namespace Blipdash.Engine.UI;

/// <summary>
/// A row or a column. Children that grow share what the others leave; when there is too little room, the largest of
/// those without a fixed size give way first.
/// </summary>
public class Flow(bool isRow, float gap) : Widget
{
    /// <summary>
    /// The two lists run in step, one length for each shown child, and hold only the latest
    /// ShareOut.
    /// </summary>
    private readonly List<Widget> shown = [];
    private readonly List<float> lengths = [];

    /// <summary>Where the children lie along the flow when none of them grows.</summary>
    public Align Justify { get; set => ChangeLayout(ref field, value); }

    /// <summary>Where the children lie across the flow.</summary>
    public Align Across { get; set => ChangeLayout(ref field, value); } = isRow ? Align.Center : Align.Stretch;

    private float Gaps => gap * Math.Max(0, shown.Count - 1);

    protected override Vector2 MeasureContent(Vector2 available)
    {
        ShareOut(available);
        var length = Gaps;
        var breadth = 0f;
        for (var i = 0; i < shown.Count; i++)
        {
            var wanted = shown[i].Measure(Compose(lengths[i], Cross(available)));
            // A growing child counts for what it wants, not for its share, which is infinite when
            // the room is unlimited.
            length += Math.Min(Main(wanted), lengths[i]);
            breadth = Math.Max(breadth, Cross(wanted));
        }

        return Compose(length, breadth);
    }

    protected override void ArrangeContent(Rect room)
    {
        ShareOut(room.Size);
        // Once a child has grown, nothing is left over and the offset is 0.
        var along = Math.Max(0, Main(room.Size) - Gaps - TotalUpTo(float.PositiveInfinity)) * ShareOf(Justify);
        for (var i = 0; i < shown.Count; i++)
        {
            var slot = new Rect(room.Position + Compose(along, 0), Compose(lengths[i], Cross(room.Size)));
            shown[i].Arrange(slot, isRow ? Align.Stretch : Across, isRow ? Across : Align.Stretch);
            along += lengths[i] + gap;
        }
    }

    private void ShareOut(Vector2 available)
    {
        shown.Clear();
        lengths.Clear();
        var growth = 0f;
        foreach (var child in Children)
        {
            // An inactive child takes neither room nor a gap.
            if (child is Widget { ActiveSelf: true } widget)
            {
                shown.Add(widget);
                // Growing children enter with 0, so that the sum below is what the others need; if
                // that is too much already, they stay at 0.
                lengths.Add(widget.Grow > 0 ? 0 : Main(widget.Measure(available)));
                growth += widget.Grow;
            }
        }

        var left = Main(available) - Gaps - TotalUpTo(float.PositiveInfinity);
        if (left < 0)
        {
            Squeeze(Main(available) - Gaps);
            return;
        }

        for (var i = 0; i < shown.Count; i++)
        {
            if (shown[i].Grow > 0)
            {
                // With 300 left, children of Grow 1 and 2 get 100 and 200.
                lengths[i] = left * shown[i].Grow / growth;
            }
        }
    }

    /// <summary>Finds the largest cap on the flexible children's lengths that lets all fit.</summary>
    private void Squeeze(float room)
    {
        // Halves the range until it is within 0.05. Lengths 50, 200 and 300 in a room of 300 get a
        // cap near 125: the short one keeps its 50. Low only rises to caps that fit, so it is the
        // one used; if the fixed children alone are too long, it stays 0 and they overflow.
        var low = 0f;
        var high = Math.Max(room, 0);
        while (high - low > 0.05f)
        {
            var middle = (low + high) / 2;
            (low, high) = TotalUpTo(middle) <= room ? (middle, high) : (low, middle);
        }

        for (var i = 0; i < shown.Count; i++)
        {
            lengths[i] = LengthUpTo(i, low);
        }
    }

    private float TotalUpTo(float cap)
    {
        var total = 0f;
        for (var i = 0; i < shown.Count; i++)
        {
            total += LengthUpTo(i, cap);
        }

        return total;
    }

    /// <summary>
    /// A child with a set size along the flow ignores the cap; an infinite cap gives the plain
    /// length.
    /// </summary>
    private float LengthUpTo(int index, float cap) =>
        (isRow ? shown[index].Width : shown[index].Height) is null ? Math.Min(lengths[index], cap) : lengths[index];

    private float Main(Vector2 size) => isRow ? size.X : size.Y;

    private float Cross(Vector2 size) => isRow ? size.Y : size.X;

    private Vector2 Compose(float main, float cross) => isRow ? new Vector2(main, cross) : new Vector2(cross, main);
}
