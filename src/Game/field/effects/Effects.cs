/*
 * Paints each flourish afresh from its age and turn alone, and keeps no state between frames, so
 * one model can serve several nodes at once. An Effect or MonsterDeath node runs the age from 0 to
 * 1 over the model's Seconds and calls Paint from its own Draw. The painters layer Ripple, Burst
 * and Impact, and these end in Stamp, which adds a single piece to the draw list. Multiplying the
 * age before passing it on makes that layer finish before the rest.
 */
namespace Kelvanto.Game;

/// <summary>The field's flourishes, each composed from the small drawings under art/effects.</summary>
public static class Effects
{
    /// <summary>
    /// FriendFigure stamps the slash and the star as well, for its weapon's arc and for stun.
    /// </summary>
    public static readonly Sprite Slash = new("effects/slash");
    public static readonly Sprite Star = new("effects/star");
    public static readonly Sprite Rays = new("effects/rays");

    private static readonly Sprite Ring = new("effects/ring");
    private static readonly Sprite Spark = new("effects/spark");
    private static readonly Sprite Puff = new("effects/puff");
    private static readonly Sprite HitStar = new("effects/hit-star");
    private static readonly Sprite Ghost = new("effects/ghost");
    private static readonly Sprite Skull = new("effects/skull-puff");
    private static readonly Sprite Blast = new("effects/explosion");
    private static readonly Sprite Beam = new("effects/beam");
    private static readonly Sprite Arrow = new("effects/level-up-arrow");

    public static EffectModel Click { get; } = new(0.3f, (list, age, turn) =>
    {
        Ripple(list, age, 1.3f, Color.White);
        Burst(list, Spark, age, turn, count: 5, radius: 95, size: 0.55f, Theme.Gold);
    });

    public static EffectModel Summon { get; } = new(0.3f, (list, age, turn) =>
    {
        Ripple(list, age, 1.2f, Theme.Sky);
        Burst(list, Puff, age, turn, count: 5, radius: 66, size: 0.42f, Color.White);
    });

    public static EffectModel RunnerDeath { get; } = new(0.45f, (list, age, turn) =>
    {
        // The ghost drifts up and to the left, since y grows downwards, and slows as it goes. Its
        // fade factor starts at 1.3 and drops below 1 only after about age 0.23.
        var rise = Ease.OutQuad.At(age);
        Stamp(list, Ghost, new Vector2(-70 * rise, -120 * rise), 0.5f, Color.White.Faded(1.3f * (1 - age)), -15);
        Impact(list, age * 2.4f, turn, 1.05f);
    });

    public static EffectModel FriendDeath { get; } = new(0.4f, (list, age, turn) =>
    {
        Burst(list, Puff, age, turn, count: 5, radius: 75, size: 0.6f, Color.White);
        // Five pieces stand 72 degrees apart, so 36 more sets each star midway between two puffs.
        Burst(list, Star, age, turn + 36, count: 5, radius: 125, size: 0.5f, Theme.Lime);
        Impact(list, age * 2, turn, 1.3f);
    });

    public static EffectModel MonsterDeath { get; } = new(0.5f, (list, age, turn) =>
    {
        Burst(list, Puff, age, turn, count: 7, radius: 110, size: 0.85f, Color.White);
        Burst(list, Star, age, turn + 25, count: 5, radius: 185, size: 0.55f, Theme.Gold);
        var at = new Vector2(0, -90 * Ease.OutQuad.At(age));
        // The skull reaches full size at age 1/3, about 0.17 seconds in, and its fade factor drops
        // below 1 only after age 2/3.
        Stamp(list, Skull, at, 0.8f * Ease.OutBack.At(age * 3), Color.White.Faded(3 * (1 - age)));
    });

    public static EffectModel BossDeath { get; } = new(0.9f, (list, age, turn) =>
    {
        // The rays grow until half the life is over, and only then does their fade factor drop
        // below 1. They turn by 50 degrees in all.
        Stamp(list, Rays, Vector2.Zero, 1.5f * Ease.OutCubic.At(age * 2), Theme.Gold.Faded(2 * (1 - age)), 50 * age);
        // This ring has faded out at age 2/3, which is 0.6 of the 0.9 seconds.
        Ripple(list, age * 1.5f, 6, Color.White);
        Burst(list, Puff, age, turn, count: 10, radius: 240, size: 1.3f, Color.White);
        // Ten pieces stand 36 degrees apart, so 18 more puts the stars between the puffs.
        Burst(list, Star, age, turn + 18, count: 10, radius: 380, size: 0.9f, Theme.Gold);
        Stamp(list, Blast, Vector2.Zero, 1.5f * Ease.ThereAndBack.At(age * 2.2f), Color.White, turn);
    });

    public static EffectModel Explosion { get; } = new(0.3f, (list, age, turn) =>
    {
        Burst(list, Puff, age, turn, count: 5, radius: 75, size: 0.5f, Theme.Cream);
        // The curve is entered a fifth of the way along and is finished at age 0.8.
        Stamp(list, Blast, Vector2.Zero, 0.65f * Ease.ThereAndBack.At(0.2f + age), Color.White, turn);
    });

    /// <summary>Stands on the ground.</summary>
    public static EffectModel LevelUp { get; } = new(0.6f, (list, age, turn) =>
    {
        // The origin is at the feet here, so the beam's middle is raised by 200 pixels; the arrow
        // climbs from 90 to 280 above the ground. The random turn is not used.
        Stamp(list, Beam, new Vector2(0, -200), 0.8f, Theme.Gold.Faded(0.7f * Ease.ThereAndBack.At(age)));
        var rise = Ease.OutQuad.At(age);
        Stamp(list, Arrow, new Vector2(0, -90 - (190 * rise)), 0.7f, Color.White.Faded(3 * (1 - age)));
    });

    /// <summary>Draws a piece at a size that may change from frame to frame.</summary>
    public static void Stamp(DrawList list, Sprite piece, Vector2 at, float size, Color tint, float degrees = 0)
    {
        const float TooSmallToSee = 0.02f;
        // Negative sizes are left out too, so a curve may dip below zero without mirroring the
        // piece.
        if (size > TooSmallToSee)
        {
            // The order matters: the piece is scaled and turned about its own origin and only then
            // moved. With the move first, the turn would swing it around the effect's middle.
            var placement = Matrix3x2.CreateScale(size)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees))
                * Matrix3x2.CreateTranslation(at);
            list.Part(piece, DrawCommand.WholeDrawing, placement, 1, tint);
        }
    }

    /// <summary>
    /// The ring opens from 30% of the size to all of it, so a size of 1.3 runs from 0.39 to 1.3.
    /// </summary>
    private static void Ripple(DrawList list, float age, float size, Color color) =>
        Stamp(list, Ring, Vector2.Zero, size * (0.3f + (0.7f * Ease.OutCubic.At(age))), color.Faded(1 - age));

    /// <summary>A star where the blow lands, just ahead of the striker.</summary>
    private static void Impact(DrawList list, float age, float turn, float size)
    {
        var at = new Vector2(34, 0);
        // The star starts a quarter of the way along its curve. A caller that passes twice its
        // age, as FriendDeath does, has it finished at half its life.
        var swell = size * Ease.ThereAndBack.At(0.25f + (0.75f * age));
        Stamp(list, HitStar, at, swell, Theme.Gold, turn);
        Stamp(list, HitStar, at, swell * 0.72f, Color.White, turn);
    }

    /// <summary>Pieces that fly apart and shrink away.</summary>
    private static void Burst(
        DrawList list, Sprite piece, float age, float turn, int count, float radius, float size, Color color)
    {
        // Pieces start at a quarter of the radius rather than in one heap: a radius of 240 runs
        // from 60 to 240.
        var reach = radius * (0.25f + (0.75f * Ease.OutCubic.At(age)));
        for (var i = 0; i < count; i++)
        {
            var degrees = turn + (360f * i / count);
            var (sin, cos) = float.SinCos(float.DegreesToRadians(degrees));
            // The circle is flattened to 80% of its height, and each piece is turned by its own
            // angle around it. The size falls slowly at first: 75% is left at half the life,
            // nothing at the end.
            Stamp(list, piece, new Vector2(cos, sin * 0.8f) * reach, size * (1 - (age * age)), color, degrees);
        }
    }
}
