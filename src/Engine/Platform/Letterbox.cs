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
        Window = window;
    }

    public Vector2 Window { get; }

    public float Scale { get; }

    public Vector2 Origin { get; }

    public Matrix3x2 ToWindow => new(Scale, 0, 0, Scale, Origin.X, Origin.Y);

    /// <summary>Whether the canvas leaves bars beside or above and below it.</summary>
    public bool HasBars => Origin.X >= 1 || Origin.Y >= 1;

    /// <summary>The canvas enlarged to cover the whole window, centred: what shows behind the bars.</summary>
    public Matrix3x2 Covering
    {
        get
        {
            var canvas = Display.Canvas.Size;
            var scale = Math.Max(Window.X / canvas.X, Window.Y / canvas.Y);
            var origin = (Window - (canvas * scale)) / 2;
            return new Matrix3x2(scale, 0, 0, scale, origin.X, origin.Y);
        }
    }

    public Vector2 ToCanvas(Vector2 windowPoint) => (windowPoint - Origin) / Scale;
}
