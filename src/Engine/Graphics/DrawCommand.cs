using System.Numerics;

namespace Blipdash.Engine;

/// <summary>One thing for the host to paint. Which members count depends on <see cref="Kind"/>.</summary>
public struct DrawCommand
{
    public const int WholeDrawing = -1;

    public DrawKind Kind { get; set; }

    /// <summary>From the command's own coordinates to the canvas.</summary>
    public Matrix3x2 Transform { get; set; }

    public Color Color { get; set; }

    /// <summary>The shape or clip; for a glyph, its position is the pen on the baseline.</summary>
    public Rect Rect { get; set; }

    public Sprite Sprite { get; set; }

    /// <summary>A sprite's part, or a glyph's code point.</summary>
    public int Index { get; set; }

    /// <summary>A sprite's scale at rest, a glyph's size, or a shape's corner radius.</summary>
    public float Size { get; set; }

    /// <summary>The width of an outline, or the filled share of a pie.</summary>
    public float Amount { get; set; }
}
