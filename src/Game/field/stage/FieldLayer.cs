namespace Kelvanto.Game;

/// <summary>The field's painting order, back to front.</summary>
public static class FieldLayer
{
    public const int Sky = 0;
    public const int Clouds = 1;
    public const int Land = 2;
    public const int Shadows = 3;
    public const int Champions = 4;
    public const int Friends = 5;

    /// <summary>In front of the companions, who would otherwise bury whatever they fight.</summary>
    public const int Monsters = 6;
    public const int Runners = 7;
    public const int Projectiles = 8;
    public const int Effects = 9;
    public const int Bars = 10;
    public const int Drops = 11;

    /// <summary>The lowest of the layers that floating texts take, by their age.</summary>
    public const int Texts = 12;
}
