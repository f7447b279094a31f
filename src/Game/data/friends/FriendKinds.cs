/*
 * Holds the per-kind numbers of the companions in two lists, because the kinds that are summoned
 * repeatedly and those that stay need different columns. FriendsConstants joins both lists into
 * its OpenDistance and CoolTime lookups, giving the second list a cooldown of 0. ExplosionPosition
 * is built from Chargers alone and Grade6AttackRange from Champions alone, so looking up a kind of
 * the other list there throws. A kind needs one row in one list: a duplicate breaks the
 * initialisation of FriendsConstants, and a missing one fails when its distance is looked up. The
 * grade comes from the number of the FriendsType member, not from the list.
 */
namespace Kelvanto.Data;

/// <summary>The balance table of the 55 companions, read through <see cref="FriendsConstants"/>.</summary>
internal static class FriendKinds
{
#pragma warning disable format
    /// <summary>Grades 1 to 5, which are summoned again after each cooldown.</summary>
    public static readonly IReadOnlyList<Charger> Chargers =
    [
        //  kind                            opens cooldown death effect x, y
        new(FriendsType.Slime,              0,    10,    0,       0.174f),
        new(FriendsType.GreenOnion,         150,  13.7f, 0.102f,  0.377f),
        new(FriendsType.Chicken,            150,  23,    0,       0.362f),
        new(FriendsType.LeafElemental,      550,  34,    -0.043f, 0.297f),
        new(FriendsType.Mushroom,           600,  17.7f, -0.035f, 0.319f),
        new(FriendsType.Ghost,              1100, 25.8f, 0.11f,   0.956f),
        new(FriendsType.Pig,                1000, 9.8f,  0.261f,  0.391f),
        new(FriendsType.IceElemental,       1600, 15.2f, 0.051f,  0.268f),
        new(FriendsType.Banana,             1600, 15.8f, 0.102f,  0.709f),
        new(FriendsType.DevilFlower,        0,    20.3f, 0.127f,  0.347f),
        new(FriendsType.SkeletonBomber,     280,  21.8f, 0.127f,  0.535f),
        new(FriendsType.Octopus,            450,  10.9f, 0.127f,  0.362f),
        new(FriendsType.EggPlant,           1750, 32,    0.127f,  0.428f),
        new(FriendsType.JellyFish,          1350, 34.1f, 0.127f,  0.891f),
        new(FriendsType.FlyingBrain,        1650, 21.6f, 0.127f,  0.683f),
        new(FriendsType.Boar,               1650, 38.9f, 0.436f,  0.475f),
        new(FriendsType.Rooster,            550,  10.4f, 0.127f,  0.368f),
        new(FriendsType.RedRadish,          0,    15,    0.082f,  0.411f),
        new(FriendsType.RollingSkeleton,    1350, 32.8f, 0.23f,   0.498f),
        new(FriendsType.Tomato,             850,  17.9f, 0.186f,  0.378f),
        new(FriendsType.TongTongSkeleton,   1200, 31.6f, 0.186f,  0.378f),
        new(FriendsType.BomberMan,          1650, 33.8f, 0.487f,  0.455f),
        new(FriendsType.FireElement,        220,  24,    0.082f,  0.411f),
        new(FriendsType.HellCritter,        900,  36.7f, 0.082f,  0.411f),
        new(FriendsType.Onion,              1300, 28.5f, 0.18f,   0.411f),
        new(FriendsType.Potato,             1650, 39.5f, 0.18f,   0.411f),
        new(FriendsType.EyeMonster,         1800, 13.8f, 0.18f,   0.914f),
        new(FriendsType.Jackalope,          600,  11.3f, 0.262f,  0.405f),
        new(FriendsType.Broccoli,           0,    22,    0.041f,  0.387f),
        new(FriendsType.RedSkeletonBomber,  750,  12.4f, 0.289f,  0.525f),
        new(FriendsType.IceSpirit,          1800, 21.5f, 0.381f,  0.64f),
        new(FriendsType.LightningElemental, 1200, 15,    0.156f,  0.341f),
        new(FriendsType.SkullBallonBomber,  1850, 13.5f, 0.012f,  0.617f),
        new(FriendsType.GoblinBoarRider,    1750, 20.7f, 0.691f,  0.554f),
        new(FriendsType.Mummy,              1750, 34.1f, 0.23f,   0.347f),
        new(FriendsType.AtticWhisperer,     1300, 22.1f, 0.23f,   0.502f),
        new(FriendsType.Wisp,               600,  35.6f, -0.081f, 0.663f),
        new(FriendsType.Banshee,            1800, 36.1f, 0.288f,  0.64f),
        new(FriendsType.LightningBolt,      180,  9.5f,  0,       0.312f),
        new(FriendsType.Hulk,               1800, 13.3f, 0.22f,   0.73f),
        new(FriendsType.BallonBomber,       800,  26.6f, 0.22f,   0.73f),
        new(FriendsType.FlyingGolem,        1700, 24.2f, 0.43f,   0.84f),
        new(FriendsType.FireSpirit,         900,  35.3f, 0.21f,   0.59f),
        new(FriendsType.Peka,               1500, 24,    0.021f,  0.597f),
        new(FriendsType.NuclearBabarian,    1300, 12.2f, 0.42f,   0.74f),
        new(FriendsType.SkullFlame,         0,    30.6f, 0.18f,   0.84f),
        new(FriendsType.BombOrc,            350,  14.4f, 0.21f,   0.55f),
        new(FriendsType.Gladiator,          1100, 37.8f, 0.27f,   0.73f),
    ];

    /// <summary>Grade 6, which are summoned once and stay.</summary>
    public static readonly IReadOnlyList<Champion> Champions =
    [
        //  kind                        opens range
        new(FriendsType.Dwarf,          0,    1.4f),
        new(FriendsType.Babarian,       1400, 1.9f),
        new(FriendsType.GoblinBomber,   800,  3.5f),
        new(FriendsType.OldLady,        1200, 5.5f),
        new(FriendsType.SkeletonDragon, 1700, 3.6f),
        new(FriendsType.DevilBerserker, 1900, 2.1f),
        new(FriendsType.GrimReaper,     2600, 1.7f),
    ];
#pragma warning restore format

    /// <summary>
    /// OpenDistance is inclusive: a kind with 150 is out of reach at 149 and within reach at 150,
    /// and one with 0 is within reach from the start. CoolTime is in seconds. EffectX and EffectY
    /// become one Vector2 measured from the unit's feet, so a negative EffectX, such as -0.043 for
    /// LeafElemental, puts the effect on the other side of the feet from a positive one.
    /// </summary>
    public sealed record Charger(FriendsType Kind, uint OpenDistance, float CoolTime, float EffectX, float EffectY);

    /// <summary>
    /// Has no cooldown or effect columns, since these units are summoned once. The kind's number
    /// must lie from 600 to 699, because the grade is worked out as number / 100 - 1, which gives
    /// 5, the value of Grade6.
    /// </summary>
    public sealed record Champion(FriendsType Kind, uint OpenDistance, float AttackRange);
}
