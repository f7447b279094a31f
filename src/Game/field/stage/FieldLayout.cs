namespace Kelvanto.Game;

/// <summary>Where things stand on the field, in units from the left edge of the view and up from the ground.</summary>
public static class FieldLayout
{
    /// <summary>The canvas y of the ground, high enough to stay in sight above an open panel.</summary>
    public const float GroundLine = 850;

    public static double ViewWidth => Display.Canvas.Width / Camera.PixelsPerUnit;

    public static Vector2 RunnerSpawn => new(0.9f, 1.1f);

    /// <summary>The farthest that the teleport skill carries a spawn: just short of the first monster.</summary>
    public static Vector2 RunnerSpawnLimit => new(4.1f, 1.1f);

    public static Point FirstMonster => new(5.35, 0);

    /// <summary>The field steps once as a boss is placed, which brings this point to the first monster's.</summary>
    public static Point Boss => FirstMonster + Step;

    /// <summary>Whatever gets this far without meeting a monster has left the field.</summary>
    public static double Exit => ViewWidth + 3;

    public static Point Step => new(Constants.MOVE_X_OFFSET, 0);
}
