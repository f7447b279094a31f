using System.Numerics;

namespace Blipdash.Engine.UI;

/// <summary>Room on the four sides of a box.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public Rect Inside(Rect rect) =>
        new(rect.Position + new Vector2(Left, Top), Vector2.Max(rect.Size - Total, Vector2.Zero));
}
