/*
 * Checks the fixed companion tables for completeness and pins the formulas built on them at their
 * borders. Kinds is in enum order, so comparing it with a sorted list shows gaps and duplicates
 * alike.
 */
using static Kelvanto.Enum.FriendsGradeType;

namespace Kelvanto.Tests.Data;

public sealed class FriendsConstantsTests
{
    private static readonly FriendsType[] Kinds = System.Enum.GetValues<FriendsType>();

    [Fact]
    public void Every_kind_is_in_one_collection_and_either_charges_or_stays()
    {
        Assert.Equal(Kinds, FriendsConstants.CollectionDictionary.Values.SelectMany(kinds => kinds).Order());
        Assert.All(Kinds, kind =>
        {
            // Grade 6 kinds stay: they have no cool time but an attack range. The others have a
            // cool time and an explosion position.
            var stays = FriendsConstants.Grade[kind] == Grade6;
            Assert.Equal(stays, FriendsConstants.CoolTime[kind] == 0);
            Assert.Equal(stays, FriendsConstants.Grade6AttackRange.ContainsKey(kind));
            Assert.Equal(!stays, FriendsConstants.ExplosionPosition.ContainsKey(kind));
        });
    }

    [Fact]
    public void A_search_finds_one_kind_of_each_grade_at_first_and_more_further_on()
    {
        Assert.All(
            System.Enum.GetValues<FriendsGradeType>(),
            grade => Assert.Single(FriendsConstants.GetOpenedFriendsByDist(grade, 0)));
        // The chicken opens at exactly 150, so the limit is inclusive; 2599 and 2600 below show
        // the same for grade 6.
        Assert.Equal(
            [FriendsType.Slime, FriendsType.GreenOnion, FriendsType.Chicken],
            FriendsConstants.GetOpenedFriendsByDist(Grade1, 150));
        Assert.Equal(6, FriendsConstants.GetOpenedFriendsByDist(Grade6, 2599).Count);
        Assert.Equal(7, FriendsConstants.GetOpenedFriendsByDist(Grade6, 2600).Count);
    }

    /// <summary>
    /// Grade1 costs 6 experience a level, so 4 gives 24, and the cap of 60 holds at 150. Its
    /// multiplier gains 1 every five levels: 150 / 5 + 1 = 31. Grade6 gains 6 a level from a base
    /// of 6, so 25 gives 156.
    /// </summary>
    [Theory]
    [InlineData(Grade1, 4, 24, 1)]
    [InlineData(Grade1, 5, 30, 2)]
    [InlineData(Grade1, 150, 60, 31)]
    [InlineData(Grade3, 7, 28, 6)]
    [InlineData(Grade3, 8, 30, 6)]
    [InlineData(Grade5, 2, 4, 10)]
    [InlineData(Grade6, 0, 0, 6)]
    [InlineData(Grade6, 25, 5, 156)]
    public void Levels_cost_more_up_to_a_cap_and_raise_damage_in_steps(
        FriendsGradeType grade, ulong level, ulong exp, ulong multiplier)
    {
        Assert.Equal(exp, FriendsConstants.GetNextLevelExp(grade, level));
        Assert.Equal(multiplier, FriendsConstants.GetDamageMultiplierByLevel(grade, level));
    }

    /// <summary>
    /// At level 150 attack is worth 1,000 a level, while the other two give 20 even there.
    /// </summary>
    [Theory]
    [InlineData(FriendsAbilityType.IncreaseAttack, 150_000)]
    [InlineData(FriendsAbilityType.ReduceCoolTime, 20)]
    [InlineData(FriendsAbilityType.IncreaseGrade6AttackSpeed, 20)]
    public void Only_the_damage_abilities_grow_with_the_level(FriendsAbilityType ability, ulong value) =>
        Assert.Equal(value, FriendsConstants.GetAbilityValue(ability, FriendsAbilityGradeType.SSS, 150));

    [Fact]
    public void The_seventh_grade_has_a_colour_for_items_only()
    {
        Assert.Equal(Color.Parse("#36FFFF"), ItemConstants.GetGradeTextColor(ItemGradeType.Grade7));
        // Grade6 + 1 is outside the enum, and the two colour lookups fall back differently: one to
        // black, the other to white.
        Assert.Equal(Color.Black, FriendsConstants.GetGradeTextColor(Grade6 + 1));
        Assert.Equal("#ffffff", FriendsConstants.GetFriendGradeTextColor(Grade6 + 1));
    }
}
