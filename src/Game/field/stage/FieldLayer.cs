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

    /// <summary>
    /// The runners stand on the ground line with the farthest row of companions, in front of it; the nearer rows stand
    /// lower on the road, so they are drawn over the runners.
    /// </summary>
    public const int Runners = Crowd + 2;

    /// <summary>In front of the companions and the runners, who would otherwise bury whatever they fight.</summary>
    public const int Monsters = Crowd + (2 * CrowdRows) + 1;
    public const int Projectiles = Monsters + 1;
    public const int Effects = Monsters + 2;
    public const int Bars = Monsters + 3;
    public const int Drops = Monsters + 4;

    /// <summary>The lowest of the layers that floating texts take, by their age.</summary>
    public const int Texts = Monsters + 5;

    /// <summary>Each row of the crowd has two layers: its champions, then its other companions.</summary>
    private const int Crowd = 4;

    public static int Champions(int row) => Crowd + (2 * row) + (row > 0 ? 1 : 0);

    public static int Friends(int row) => Champions(row) + 1;
}
