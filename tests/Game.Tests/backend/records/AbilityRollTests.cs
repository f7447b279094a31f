/*
 * Rolls a companion's ability 500 times and looks at the set of results. What falls outside the
 * ordinary list must be exactly the grade's special ability, or nothing if the companion owns it.
 */
namespace Kelvanto.Tests.Backend;

public sealed class AbilityRollTests
{
    [Theory]
    [InlineData(FriendsGradeType.Grade1, FriendsAbilityType.IncreaseAttack, FriendsAbilityType.ReduceCoolTime)]
    [InlineData(FriendsGradeType.Grade1, FriendsAbilityType.ReduceCoolTime, null)]
    [InlineData(
        FriendsGradeType.Grade6, FriendsAbilityType.IncreaseAttack, FriendsAbilityType.IncreaseGrade6AttackSpeed)]
    [InlineData(FriendsGradeType.Grade6, FriendsAbilityType.IncreaseGrade6AttackSpeed, null)]
    public void A_reroll_offers_the_grades_special_ability_only_to_a_companion_without_it(
        FriendsGradeType grade, FriendsAbilityType owned, FriendsAbilityType? special)
    {
        using var game = Play.AtIntro();
        var ability = new FirestoreFriendAbility();
        HashSet<FriendsAbilityType> rolled = [];

        for (var i = 0; i < 500; i++)
        {
            ability.SetRandomAbility([owned], grade);
            rolled.Add(ability.Type);
        }

        Assert.Equal(special is { } type ? [type] : [], rolled.Except(FriendsConstants.RandomAbilityList));
        // The second argument is the one that must be contained: the rolls have to cover the whole
        // ordinary list, which takes many of them.
        Assert.Subset(rolled, FriendsConstants.RandomAbilityList.ToHashSet());
    }
}
