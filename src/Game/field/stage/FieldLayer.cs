namespace Kelvanto.Game;

/// <summary>The field's painting order, back to front.</summary>
public static class FieldLayer
{
    public const int Sky = 0;
    public const int Clouds = 1;
    public const int Land = 2;
    public const int Shadows = 3;

    /// <summary>The rows of the companions' crowd, the farthest first.</summary>
    public const int CrowdRows = 3;

    /// <summary>In front of the companions, who would otherwise bury whatever they fight.</summary>
    public const int Monsters = Crowd + (2 * CrowdRows);
    public const int Runners = Monsters + 1;
    public const int Projectiles = Monsters + 2;
    public const int Effects = Monsters + 3;
    public const int Bars = Monsters + 4;
    public const int Drops = Monsters + 5;

    /// <summary>The lowest of the layers that floating texts take, by their age.</summary>
    public const int Texts = Monsters + 6;

    /// <summary>Each row of the crowd has two layers: its champions, then its other companions.</summary>
    private const int Crowd = 4;

    public static int Champions(int row) => Crowd + (2 * row);

    public static int Friends(int row) => Champions(row) + 1;
}
