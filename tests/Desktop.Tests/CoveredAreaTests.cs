/*
 * Checks the area in pixels that a quad paints inside a clip of 100 by 50, for quads within it,
 * across its edges, outside it and larger than it.
 */
using System.Numerics;

namespace Blipdash.Desktop.Tests;

public sealed class CoveredAreaTests
{
    private static readonly Rect Clip = new(0, 0, 100, 50);

    /// <summary>
    /// The areas follow by hand. The quad over a corner keeps 10 by 10 of its 20 by 20. The diamond
    /// has diagonals of 20, so an area of 200, and loses the half above y = 0. The pie slice is a
    /// right triangle with legs of 20.
    /// </summary>
    public static TheoryData<string, Vector2[], double> Quads => new()
    {
        { "inside", Upright(10, 10, 20, 20), 400 },
        { "half past the right edge", Upright(90, 10, 20, 20), 200 },
        { "over a corner", Upright(-10, -10, 20, 20), 100 },
        { "wholly outside", Upright(120, 10, 20, 20), 0 },
        { "larger than the clip", Upright(-50, -50, 300, 300), 5000 },
        { "a diamond cut at the top", [new(50, -10), new(60, 0), new(40, 0), new(50, 10)], 100 },
        { "a pie slice, its last corner twice", [new(10, 10), new(30, 10), new(10, 30), new(10, 30)], 200 },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void A_quad_counts_only_what_the_clip_lets_it_paint(string what, Vector2[] corners, double pixels)
    {
        Assert.True(Math.Abs(CoveredArea.Of(corners, Clip) - pixels) < 1e-3, what);
    }

    /// <summary>Top left, top right, bottom left, bottom right, as the batch takes them.</summary>
    private static Vector2[] Upright(float x, float y, float width, float height) =>
        [new(x, y), new(x + width, y), new(x, y + height), new(x + width, y + height)];
}
