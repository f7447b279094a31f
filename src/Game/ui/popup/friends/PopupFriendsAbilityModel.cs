namespace Kelvanto.Popups;

/// <summary>Every ability that a companion may roll, with its value at each grade from C to SSS.</summary>
public sealed class PopupFriendsAbilityModel : Popup
{
    public BindableList<FriendAbilityLine> AbilityItem { get; } = [];

    /// <summary>The abilities that a companion of this grade may have: grade 6 has its own in place of one.</summary>
    public void Init(FriendsGradeType grade) => AbilityItem.SetItems(System.Enum.GetValues<FriendsAbilityType>()
        .Where(ability => grade == FriendsGradeType.Grade6
            ? ability != FriendsAbilityType.ReduceCoolTime
            : ability != FriendsAbilityType.IncreaseGrade6AttackSpeed)
        .Select(FriendAbilityLine.Of));

    public void ShowAll() =>
        AbilityItem.SetItems(System.Enum.GetValues<FriendsAbilityType>().Select(FriendAbilityLine.Of));

    protected override Widget CreateView() => new PopupFriendsAbilityView(this);
}

/// <summary>An ability's name, and its value at level 1 for each grade in that grade's colour.</summary>
public sealed record FriendAbilityLine(FriendsAbilityType Ability, string TitleText, string DescribeText)
{
    public static FriendAbilityLine Of(FriendsAbilityType ability)
    {
        var sign = FriendsConstants.MinusSignAbility.Contains(ability) ? "-" : "+";
        var values = System.Enum.GetValues<FriendsAbilityGradeType>().Select(grade => RichText.Colored(
            GradeColors.Hue((int)grade), $"{sign}{FriendsConstants.GetAbilityValue(ability, grade, 1)}%"));
        return new(ability, FriendsConstants.GetAbilityTitleText(ability), string.Join(" / ", values));
    }
}
