using System.Numerics;

namespace Blipdash.Engine;

/// <summary>Where the 9:16 canvas lies in a window: as large as fits, centred, with bars on two sides.</summary>
public readonly record struct Letterbox
{
    public Letterbox(Vector2 window)
    {
        var canvas = Display.Canvas.Size;
        Scale = Math.Max(Math.Min(window.X / canvas.X, window.Y / canvas.Y), 0.01f);
        Origin = Vector2.Round((window - (canvas * Scale)) / 2);
    }

    public float Scale { get; }

    public Vector2 Origin { get; }

    public Matrix3x2 ToWindow => new(Scale, 0, 0, Scale, Origin.X, Origin.Y);

    public Vector2 ToCanvas(Vector2 windowPoint) => (windowPoint - Origin) / Scale;
}
