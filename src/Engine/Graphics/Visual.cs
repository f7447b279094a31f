using System.Numerics;

namespace Blipdash.Engine;

/// <summary>
/// A component that is seen: a widget or something on the field. These members change only its looks.
/// </summary>
public abstract class Visual : Component
{
    public float Alpha { get; set; } = 1;

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>In degrees, clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>How far it is drawn from its place, in canvas pixels, y downwards.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Draws in the visual's own pixels; the list's transform and alpha are already set.</summary>
    protected internal virtual void Draw(DrawList list)
    {
    }
}
