/*
 * Turns a companion ability into display text by way of two language ids, one for its name and one
 * for its value line. FriendsConstants passes its title and value requests here, and
 * GetAbilityText then adds the grade and its colour around the value.
 */
using static Kelvanto.Enum.FriendsAbilityType;
using static Kelvanto.Enum.FriendsLanguageType;

namespace Kelvanto.Data;

/// <summary>The name and the value text of each companion ability.</summary>
internal static class FriendAbilityTexts
{
    /// <summary>
    /// Each of the eight abilities has a row; a new one without a row would show blank text instead
    /// of failing.
    /// </summary>
    private static readonly Dictionary<FriendsAbilityType, (FriendsLanguageType Title, FriendsLanguageType Value)> Ids =
        new()
        {
            [IncreaseAttackExtra] = (AbilityIncreaseAttackExtra, AbilityIncreaseAttackExtraValue),
            [IncreaseCriticalExtra] = (AbilityIncreaseCriticalExtra, AbilityIncreaseCriticalExtraValue),
            [IncreaseSameGradeAttack] = (AbilityIncreaseSameGradeAttack, AbilityIncreaseSameGradeAttackValue),
            [IncreaseSameGradeCritical] = (AbilityIncreaseSameGradeCritical, AbilityIncreaseSameGradeCriticalValue),
            [IncreaseAttack] = (AbilityIncreaseAttack, AbilityIncreaseAttackValue),
            [IncreaseCritical] = (AbilityIncreaseCritical, AbilityIncreaseCriticalValue),
            [ReduceCoolTime] = (AbilityReduceCoolTime, AbilityReduceCoolTimeValue),
            [IncreaseGrade6AttackSpeed] = (AbilityIncreaseGrade6AttackSpeed, AbilityIncreaseGrade6AttackSpeedValue),
        };

    /// <summary>
    /// Gives an empty string for an ability that has no row.
    /// </summary>
    public static string Title(FriendsAbilityType ability) =>
        Ids.TryGetValue(ability, out var id) ? id.Title.Text() : "";

    /// <summary>
    /// The value comes in already scaled: IncreaseAttack of grade A at level 3 arrives as 3 * 30 =
    /// 90.
    /// </summary>
    public static string Value(FriendsAbilityType ability, float value) =>
        Ids.TryGetValue(ability, out var id) ? id.Value.Text(value) : "";
}
