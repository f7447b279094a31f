using System.Numerics;

namespace Blipdash.Engine;

/// <summary>Looks at the field and follows a target. A scene without one shows no nodes.</summary>
public sealed class Camera : Component, ISingleton
{
    public const float PixelsPerUnit = 135;

    /// <summary>The point of the field that is shown at <see cref="Anchor"/>.</summary>
    public Point Position { get; set; }

    public Vector2 Anchor { get; set; } = Display.Canvas.Center;

    public Node? Target { get; set; }

    /// <summary>Seconds in which it closes about two thirds of the way to its target.</summary>
    public float Smoothness { get; set; } = 0.15f;

    public Vector2 ToCanvas(Point point) =>
        Anchor + (new Vector2((float)(point.X - Position.X), (float)(Position.Y - point.Y)) * PixelsPerUnit);

    public Point ToField(Vector2 canvasPoint)
    {
        var units = (canvasPoint - Anchor) / PixelsPerUnit;
        return Position + new Point(units.X, -units.Y);
    }

    protected internal override void OnFrame(float deltaTime)
    {
        if (Target is { IsDestroyed: false })
        {
            var share = Smoothness > 0 ? 1 - Math.Exp(-deltaTime / Smoothness) : 1;
            Position += (Target.WorldPosition - Position) * share;
        }
    }
}
