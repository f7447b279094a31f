using System.Numerics;

namespace Blipdash.Desktop;

/// <summary>The pixels that a quad paints once the scissor has cut it: what the bench sets a frame's size by.</summary>
internal static class CoveredArea
{
    /// <summary>A quad cut by a rectangle has at most four corners more than it had.</summary>
    private const int MostCorners = 8;

    /// <param name="corners">Top left, top right, bottom left and bottom right, as the batch takes them.</param>
    /// <param name="clip">What can be painted.</param>
    public static double Of(ReadOnlySpan<Vector2> corners, Rect clip)
    {
        Span<Vector2> outline = [corners[0], corners[1], corners[3], corners[2]];
        var least = Vector2.Min(Vector2.Min(outline[0], outline[1]), Vector2.Min(outline[2], outline[3]));
        var most = Vector2.Max(Vector2.Max(outline[0], outline[1]), Vector2.Max(outline[2], outline[3]));

        // Most quads lie wholly inside or wholly outside, and need no cutting.
        if (most.X <= clip.X || most.Y <= clip.Y || least.X >= clip.Right || least.Y >= clip.Bottom)
        {
            return 0;
        }

        if (least.X >= clip.X && least.Y >= clip.Y && most.X <= clip.Right && most.Y <= clip.Bottom)
        {
            return Enclosed(outline);
        }

        Span<Vector2> first = stackalloc Vector2[MostCorners];
        Span<Vector2> second = stackalloc Vector2[MostCorners];
        var count = Cut(outline, first, Vector2.UnitX, clip.X);
        count = Cut(first[..count], second, -Vector2.UnitX, -clip.Right);
        count = Cut(second[..count], first, Vector2.UnitY, clip.Y);
        count = Cut(first[..count], second, -Vector2.UnitY, -clip.Bottom);
        return Enclosed(second[..count]);
    }

    /// <summary>
    /// Keeps the part of a convex outline whose points reach at least <paramref name="edge"/> along
    /// <paramref name="inward"/>.
    /// </summary>
    private static int Cut(ReadOnlySpan<Vector2> outline, Span<Vector2> kept, Vector2 inward, float edge)
    {
        var count = 0;
        for (var i = 0; i < outline.Length; i++)
        {
            var from = outline[i];
            var to = outline[(i + 1) % outline.Length];
            var (fromSide, toSide) = (Vector2.Dot(from, inward) - edge, Vector2.Dot(to, inward) - edge);
            if (fromSide >= 0)
            {
                kept[count++] = from;
            }

            if ((fromSide >= 0) != (toSide >= 0))
            {
                kept[count++] = Vector2.Lerp(from, to, fromSide / (fromSide - toSide));
            }
        }

        return count;
    }

    /// <summary>The area inside an outline, its corners in order.</summary>
    private static double Enclosed(ReadOnlySpan<Vector2> outline)
    {
        var twice = 0.0;
        for (var i = 0; i < outline.Length; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Length]);
            twice += ((double)from.X * to.Y) - ((double)to.X * from.Y);
        }

        return Math.Abs(twice) / 2;
    }
}
