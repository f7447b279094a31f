/*
 * Produces the title and value lines for the profile's two tabs. Statistics and Bonuses are
 * iterators, so nothing is read until the caller enumerates them, and each enumeration reads
 * afresh. Most titles are computed as a base number plus an enum value, which ties those enums'
 * numbers to UIViewLanguageType. Numbers formatted here use the invariant culture, so separators
 * don't vary with the device.
 */
using System.Globalization;

namespace Kelvanto.Popups;

/// <summary>
/// The lines of the profile: the statistics (balances, damage, speed, chances and lifetime counters) and every
/// bonus. Damage, speed and chances are read once; the balances and the counters follow their owners.
/// </summary>
internal static class PlayerInfoLines
{
    private const BuffDataType Cooldown = BuffDataType.ReduceFriendsCoolTime;
    private const ulong Hundredths = 100;
    private const int FirstCounterOnlyKept = 1000;

    /// <summary>
    /// Bonuses skips these. Another buff type appears there by itself and needs a title at 3000
    /// plus its value.
    /// </summary>
    private static readonly BuffDataType[] Unlisted =
        [BuffDataType.CriticalChance, BuffDataType.FriendsCriticalPercentage, BuffDataType.EarningItemStonePercentage];

    private static ManagerController Managers => ManagerController.Instance;

    private static DataController Formulas => DataController.Instance;

    public static IEnumerable<PopupPlayerinfoTextContext> Statistics()
    {
        foreach (var type in System.Enum.GetValues<CurrencyDataType>())
        {
            // Map keeps the line bound to the balance, where Line takes a finished string.
            var balance = Managers.currencyManager.Balance(type).Map(Whole);
            yield return new PopupPlayerinfoTextContext(Title(50 + (int)type).Text(), balance)
                .SetIcon(SpritesController.Instance.GetCurrencyIcon(type));
        }

        yield return Line(UIViewLanguageType.Attack, Util.GetDPSTextFormat(Formulas.GetRawDamage()));
        yield return Line(
            UIViewLanguageType.PopupPlayerInfoAttackText, Util.GetDPSTextFormat(Formulas.GetBlipdashnerDamage()));
        yield return Line(
            UIViewLanguageType.CriticalDamage, Util.GetDPSTextFormat(Formulas.GetBlipdashnerCriticalDamage()));
        // Asked once, so the damage lines and the chance lines below agree on whether berserkers
        // are shown.
        var hasBerserkers = Managers.playerManager.IsUnlockBerserker();
        if (hasBerserkers)
        {
            yield return Line(
                UIViewLanguageType.PopupPlayerInfoBerserkerAttackText,
                Util.GetDPSTextFormat(Formulas.GetBerserkerDamage()));
            yield return Line(
                UIViewLanguageType.PopupPlayerInfoBerserkerCriticalText,
                Util.GetDPSTextFormat(Formulas.GetBerserkerCriticalDamage()));
        }

        yield return Line(UIViewLanguageType.Speed, Invariant($"{Formulas.GetSpeed():#,##0}"));
        // The percent sign stands outside the number format, so .NET doesn't multiply by 100: 12.5
        // reads 12.50%.
        yield return Line(UIViewLanguageType.CriticalChance, Invariant($"{Formulas.GetCriticalChance():0.00}%"));
        if (hasBerserkers)
        {
            yield return Line(
                UIViewLanguageType.BerserkerSummonChance, Invariant($"{Formulas.GetBerserkerSummonChance():0.0}%"));
            yield return Line(
                UIViewLanguageType.BerserkerCriticalChance,
                Invariant($"{Formulas.GetBerserkerCriticalChance():0.0}%"));
        }

        yield return Line(
            UIViewLanguageType.PopupAdsBuffItemText4, Invariant($"{Formulas.GetItemStoneChance():0.0}%"));
        // Counters numbered 1000 and up are left out, which keeps these title numbers below 5000.
        foreach (var counter in System.Enum.GetValues<UserLogType>().Where(type => (int)type < FirstCounterOnlyKept))
        {
            yield return new(Title(4000 + (int)counter).Text(), UserLogController.Instance.Counter(counter));
        }
    }

    public static IEnumerable<PopupPlayerinfoTextContext> Bonuses()
    {
        var buffs = Managers.buffManager;
        foreach (var type in System.Enum.GetValues<BuffDataType>().Except(Unlisted))
        {
            yield return Line(Title(3000 + (int)type), BonusText(type, buffs.GetBuff(type)));
        }

        foreach (var grade in System.Enum.GetValues<FriendsGradeType>())
        {
            // This bonus is printed as whole percents with fixed zeros, unlike the hundredths
            // above: 12 reads +12.00%.
            var percent = Invariant($"+{buffs.GetFriendsGradeAttackBuff(grade):#,##0}.00%");
            yield return Line(Title(3020 + (int)grade), RichText.Colored(Theme.Lime, percent));
        }
    }

    /// <summary>A bonus kept in hundredths of a percent, green as a gain, or red as a shorter cooldown.</summary>
    public static string BonusText(BuffDataType type, ulong hundredths)
    {
        // 1234 splits into 12 and 34 and reads +12.34%; 5 gives 0 and 5, which the two-digit
        // format pads to +0.05%. The value is unsigned, so the minus comes from the type alone.
        var (whole, part) = Math.DivRem(hundredths, Hundredths);
        return type == Cooldown
            ? RichText.Colored(Theme.Scarlet, Invariant($"-{whole:#,##0}.{part:00}%"))
            : RichText.Colored(Theme.Lime, Invariant($"+{whole:#,##0}.{part:00}%"));
    }

    /// <summary>Every digit, however many, in groups of three.</summary>
    public static string Whole(BigInteger amount) => amount.ToString("###,0", CultureInfo.InvariantCulture);

    private static UIViewLanguageType Title(int id) => (UIViewLanguageType)id;

    private static PopupPlayerinfoTextContext Line(UIViewLanguageType title, string value) => new(title.Text(), value);

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is given; a string
    /// parameter would arrive already formatted in the current culture.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
