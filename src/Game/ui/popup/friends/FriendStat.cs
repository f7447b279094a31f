/*
 * Turns a companion's data into the lines of title and value that a popup lists. Of reads the
 * damage formulas, the buffs and the berserker unlock, and yields finished text, so a line is a
 * snapshot: a new level or buff shows only once the caller asks for the lines again. The private
 * helpers settle the colour and wording of each kind of line.
 */
namespace Kelvanto.Popups;

/// <summary>A line of what a companion adds to the fight: its name and its value, as rich text.</summary>
public sealed record FriendStat(string Title, string Value)
{
    private static BuffManager Buffs => ManagerController.Instance.buffManager;

    private static DataController Formulas => DataController.Instance;

    /// <summary>
    /// Nothing is worked out until the result is enumerated, and a second pass works it all out
    /// again. It yields seven lines, or nine once the berserker is unlocked.
    /// </summary>
    public static IEnumerable<FriendStat> Of(FriendData friend)
    {
        var type = friend.type;
        // Grade 6 shows attack speed in place of cool time, the same split that
        // PopupFriendsAbilityModel.Init makes between their abilities.
        yield return friend.grade == FriendsGradeType.Grade6 ? AttackSpeed(type) : CoolTime(type);
        yield return Damage(UIViewLanguageType.PopupPlayerInfoAttackText, Formulas.GetFriendsDamage(friend));
        yield return Damage(UIViewLanguageType.CriticalDamage, Formulas.GetFriendsCritical(friend));
        if (ManagerController.Instance.playerManager.IsUnlockBerserker())
        {
            yield return Damage(
                UIViewLanguageType.UIViewFriendsBerserkerInfoText1, Formulas.GetFriendBerserkerDamage(friend));
            yield return Damage(
                UIViewLanguageType.UIViewFriendsBerserkerInfoText2, Formulas.GetFriendBerserkerCriticalDamage(friend));
        }

        // The attack value counts twice here, as it does in the damage.
        yield return Bonus(
            UIViewLanguageType.BuffDataTypeAttackExtra,
            $"+{Buffs.GetAttackValue() + Buffs.GetFriendsAttackValue(type):#,##0}%");
        // The general bonus and the companion's own are added, not multiplied: 30 and 12 show as
        // +42%.
        var critical = Buffs.GetBuffPercentage(BuffDataType.CriticalValue) + Buffs.GetFriendsAttackCriticalValue(type);
        yield return Bonus(UIViewLanguageType.BuffDataTypeCriticalValue, $"+{critical:#,##0}%");
        yield return Bonus(
            UIViewLanguageType.PopupFriendsAdditionalAttack, $"+{Buffs.GetFriendsAttackPercentage():#,##0.0}%");
        yield return Bonus(
            UIViewLanguageType.BuffDataTypeCriticalPercentage, $"+{Buffs.GetFriendsCriticalPercentage():#,##0.0}%");
    }

    private static FriendStat AttackSpeed(FriendsType type)
    {
        // The formula gives a factor, so 1.25 shows as 125.0. The limit below is scaled by the
        // same 100; compared unscaled, it would mark the speed as highest far too early.
        var speed = Formulas.GetGrade6AnimSpeed(type) * 100;
        var figure = $"{speed:0.0}";
        var text = speed >= FriendsConstants.MaxGrade6Speed * 100
            ? UIViewLanguageType.AttackSpeedAtMax.Text(figure)
            : figure;
        return new(UIViewLanguageType.PopupFriendsAttackSpeed.Text(), RichText.Colored(Theme.Marigold, text));
    }

    private static FriendStat CoolTime(FriendsType type)
    {
        var coolTime = ManagerController.Instance.friendsManager.GetCoolTime(type);
        // The table holds the unshortened time: 10 against a current 8.5 turns the figure
        // chartreuse, while an equal time leaves it marigold.
        var isShortened = FriendsConstants.CoolTime[type] - coolTime > 0;
        var seconds = RichText.Colored(isShortened ? Theme.Chartreuse : Theme.Marigold, $"{coolTime:0.0}");
        var unit = RichText.Colored(Theme.White, UIViewLanguageType.FriendsSecondsUnit.Text());
        return new(UIViewLanguageType.PopupFriendsCooltime.Text(), $"{seconds} {unit}");
    }

    private static FriendStat Damage(UIViewLanguageType title, BigInteger damage) =>
        new(title.Text(), RichText.Colored(Theme.Honey, Util.GetDPSTextFormat(damage)));

    private static FriendStat Bonus(UIViewLanguageType title, string value) =>
        new(title.Text(), RichText.Colored(Theme.Chartreuse, value));
}
