/*
 * Finds one of nine slices, numbered 0 to 8 row by row, by measuring each axis alone with Third.
 */
namespace Blipdash.Desktop;

/// <summary>Cuts a rectangle into four corners, four edges and a middle, row by row.</summary>
internal static class NineSlice
{
    public const int Count = 9;
    public const int Middle = 4;

    public static Rect Of(Rect whole, float corner, int slice, float middleInset = 0)
    {
        // Slice 5 gives row 1 and column 2, the right edge.
        var (row, column) = Math.DivRem(slice, 3);
        var (x, width) = Third(whole.X, whole.Width, corner, column, middleInset);
        var (y, height) = Third(whole.Y, whole.Height, corner, row, middleInset);
        return new Rect(x, y, width, height);
    }

    /// <summary>
    /// With length 100, corner 10 and inset 2, the middle starts 12 in and is 76 long.
    /// </summary>
    private static (float Start, float Length) Third(float start, float length, float corner, int index, float inset) =>
        index switch
        {
            0 => (start, corner),
            1 => (start + corner + inset, length - (2 * (corner + inset))),
            _ => (start + length - corner, corner),
        };
}
