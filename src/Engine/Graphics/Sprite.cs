namespace Blipdash.Engine;

/// <summary>Names a drawing under content/art, and a variant derived from it. The default is no picture.</summary>
/// <param name="Path">Like "friends/Slime".</param>
/// <param name="Look">How its colours are treated.</param>
/// <param name="Hue">Degrees by which its colours are turned.</param>
public readonly record struct Sprite(string Path, Look Look = Look.Normal, int Hue = 0)
{
    public static Sprite None => default;

    public bool IsNone => Path is null;
}
