/*
 * Gives the edges, hit tests and combinations of an upright rectangle, each as a new value.
 */
using System.Numerics;

namespace Blipdash.Engine;

/// <summary>A rectangle in canvas pixels, y downwards.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Position + (Size / 2);

    /// <summary>
    /// The right and bottom edges are outside, so a point on the border of two adjoining rectangles
    /// belongs to just one.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    /// <summary>
    /// Rectangles that only share an edge don't overlap.
    /// </summary>
    public bool Overlaps(Rect other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    /// <summary>Smaller by the amount on every side; a negative amount grows it.</summary>
    public Rect Inset(float amount) => new(X + amount, Y + amount, Width - (2 * amount), Height - (2 * amount));

    public Rect Intersect(Rect other)
    {
        var topLeft = Vector2.Max(Position, other.Position);
        var bottomRight = Vector2.Min(Position + Size, other.Position + other.Size);
        // Without the lower limit, rectangles that lie apart would give a negative size; they give
        // an empty one instead.
        return new Rect(topLeft, Vector2.Max(bottomRight - topLeft, Vector2.Zero));
    }

    /// <summary>The upright box around this one after a transform.</summary>
    public Rect Transformed(in Matrix3x2 transform)
    {
        var center = Vector2.Transform(Center, transform);
        // Absolute values add up the reach of both sides whatever the turn's direction: after a
        // quarter turn, 40 by 10 becomes 10 by 40.
        var size = new Vector2(
            (Math.Abs(transform.M11) * Width) + (Math.Abs(transform.M21) * Height),
            (Math.Abs(transform.M12) * Width) + (Math.Abs(transform.M22) * Height));
        return new Rect(center - (size / 2), size);
    }
}
