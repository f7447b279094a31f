/*
 * Rolls a hit's critical chance and damage together, then delivers the result to a target.
 * Berserkers roll against a chance of their own, while ordinary runners and companions share the
 * one check in IsCritical.
 */
namespace Kelvanto.Game;

/// <summary>One rolled hit.</summary>
public readonly record struct Blow(bool IsCritical, BigInteger Damage)
{
    public static Blow OfRunner(bool isBerserker)
    {
        var formulas = DataController.Instance;
        if (isBerserker)
        {
            return Util.GetPercentageChance(formulas.GetBerserkerCriticalChance())
                ? new Blow(true, formulas.GetBerserkerCriticalDamage())
                : new Blow(false, formulas.GetBerserkerDamage());
        }

        return formulas.IsCritical()
            ? new Blow(true, formulas.GetBlipdashnerCriticalDamage())
            : new Blow(false, formulas.GetBlipdashnerDamage());
    }

    /// <summary>
    /// The damage depends on the companion's data, but the berserker's critical chance does not: it
    /// is the same for every friend.
    /// </summary>
    public static Blow OfFriend(FriendData friend, bool isBerserker)
    {
        var formulas = DataController.Instance;
        if (isBerserker)
        {
            return Util.GetPercentageChance(formulas.GetFriendBerserkerCriticalChance())
                ? new Blow(true, formulas.GetFriendBerserkerCriticalDamage(friend))
                : new Blow(false, formulas.GetFriendBerserkerDamage(friend));
        }

        return formulas.IsCritical()
            ? new Blow(true, formulas.GetFriendsCritical(friend))
            : new Blow(false, formulas.GetFriendsDamage(friend));
    }

    /// <summary>
    /// Nothing is rolled here, so striking twice with one blow repeats the same damage; a caller
    /// wanting independent hits makes a new blow for each.
    /// </summary>
    public void Strike(IDamageable target) => target.Damage(IsCritical, Damage);
}
