namespace Kelvanto.Popups;

/// <summary>
/// What one slot of a reveal shows, all decided at the draw: the picture, the grade (whose glow lasts
/// <paramref name="GlowSeconds"/> before the picture, 0 for none), its colour and the "new" mark.
/// </summary>
public sealed record RevealPrize(Sprite Picture, int Grade, Color Frame, float GlowSeconds, bool IsNew)
{
    /// <summary>The finest grades end with a burst.</summary>
    public const int FirstBurstGrade = 4;

    /// <summary>Whether the picture is a creature, which breathes and blinks in its frame.</summary>
    public bool IsAlive { get; init; }

    /// <summary>What an item of the top grade shows over its slot once it has ended, with its stars.</summary>
    public RevealFinish? Finish { get; init; }

    public bool Bursts => GlowSeconds > 0 && Grade >= FirstBurstGrade;
}

/// <summary>The finish overlay of a top-grade item: its bare picture and how many stars it has.</summary>
public sealed record RevealFinish(Sprite Picture, int Stars);
