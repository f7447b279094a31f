using System.Globalization;

namespace Kelvanto.Track;

/// <summary>
/// A line of the loadout's abilities: a heading across the line, or an ability with what it adds.
/// </summary>
public sealed record LoadoutAbilityLine(string TitleCenterText, string TitleText, string ValueText)
{
    public static LoadoutAbilityLine Heading(string title) => new(title, "", "");

    public static LoadoutAbilityLine Of(ItemAbilityType kind, double value) => new(
        "",
        LanguageController.Instance.GetItemDescribe(kind),
        RichText.Colored(Theme.Chartreuse, string.Create(CultureInfo.InvariantCulture, $"+{value:###,0.00}%")));

    public static LoadoutAbilityLine Of(FirestoreFriendAbility ability, ulong level) =>
        new("", FriendsConstants.GetAbilityText(ability.Type, ability.Grade, level), "");

    /// <summary>
    /// Each companion with its abilities, then what the items add: every ability of every item, summed by kind, as
    /// the race's buffs will have it.
    /// </summary>
    public static IEnumerable<LoadoutAbilityLine> Of(ContentsGameController loadout)
    {
        foreach (var friend in loadout.selectedFriend.OfType<FriendData>())
        {
            yield return Heading(RichText.Colored(Theme.Marigold, friend.type.DisplayName()));
            if (friend.abilities.Count == 0)
            {
                yield return Heading(
                    RichText.Colored(Theme.Grey, UIViewLanguageType.PopupInitContentGameItemBuffText4.Text()));
            }

            foreach (var (_, ability) in friend.abilities.OrderBy(slot => slot.Key))
            {
                yield return Of(ability, friend.level.Value);
            }
        }

        var bonuses = UIViewLanguageType.PopupInitContentGameItemBuffText3.Text();
        yield return Heading(RichText.Colored(Theme.Marigold, bonuses));
        var totals = loadout.ItemAbilityTotals().Where(total => total.Value > 0).OrderBy(total => total.Key);
        foreach (var (kind, value) in totals)
        {
            yield return Of(kind, value);
        }
    }
}
