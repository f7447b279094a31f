/*
 * Lists which five kinds make up each collection and what completing it gives. FriendsConstants
 * splits the rows into three dictionaries keyed by collection, and FriendsCollection reads its
 * kinds, bonus and percentage from those. The bonus counts as open only when all five kinds are
 * found.
 */
using static Kelvanto.Enum.FriendsCollectionBuffType;
using static Kelvanto.Enum.FriendsCollectionType;
using static Kelvanto.Enum.FriendsType;

namespace Kelvanto.Data;

/// <summary>The balance table of the collections, read through <see cref="FriendsConstants"/>.</summary>
internal static class FriendCollections
{
    /// <summary>
    /// Each of the 55 kinds stands in exactly one row. A collection listed twice would make
    /// ToDictionary throw while FriendsConstants initialises.
    /// </summary>
    public static readonly IReadOnlyList<Row> All =
    [
        new(Collection00, IncreaseEarningGold, 50,
            [Slime, GreenOnion, Chicken, DevilFlower, SkeletonBomber]),
        new(Collection01, IncreaseAttack, 10,
            [LeafElemental, Mushroom, RedRadish, FireElement, Broccoli]),
        new(Collection02, IncreaseCriticalAttack, 10,
            [Octopus, Rooster, Jackalope, Tomato, SkullFlame]),
        new(Collection03, IncreaseItemStoneAmount, 30,
            [TongTongSkeleton, LightningBolt, Wisp, BombOrc, Dwarf]),
        new(Collection04, IncreaseEarningGold, 100,
            [Pig, Ghost, JellyFish, Potato, AtticWhisperer]),
        new(Collection05, IncreaseAttack, 100,
            [IceElemental, Boar, RedSkeletonBomber, LightningElemental, BallonBomber]),
        new(Collection06, IncreaseCriticalAttack, 100,
            [Banana, EggPlant, FlyingBrain, BomberMan, GoblinBoarRider]),
        new(Collection07, IncreaseItemStoneAmount, 50,
            [RollingSkeleton, HellCritter, Mummy, IceSpirit, FireSpirit]),
        new(Collection08, IncreaseEarningGold, 500,
            [Onion, EyeMonster, Banshee, GoblinBomber, OldLady]),
        new(Collection09, IncreaseAttack, 500,
            [SkullBallonBomber, Gladiator, NuclearBabarian, Peka, Babarian]),
        new(Collection10, IncreaseItemStoneAmount, 100,
            [FlyingGolem, Hulk, SkeletonDragon, DevilBerserker, GrimReaper]),
    ];

    /// <summary>
    /// Percent is a whole number, so 50 is shown as "+50%". The number of Bonus also picks the
    /// title, as an offset from the gold bonus's language id.
    /// </summary>
    public sealed record Row(
        FriendsCollectionType Collection,
        FriendsCollectionBuffType Bonus,
        ulong Percent,
        IReadOnlyList<FriendsType> Kinds);
}
