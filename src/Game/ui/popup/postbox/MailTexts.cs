/*
 * Turns a mail's stored numbers and texts into the title, remaining time and picture that its row
 * shows. The methods keep no state, and the hours and the claimable test come from Mailbox.
 */
using System.Globalization;

namespace Kelvanto.Popups;

/// <summary>How a mail reads in the mailbox.</summary>
internal static class MailTexts
{
    private const int HoursPerDay = 24;
    private const int HoursThatAreForever = 24024;

    public static double HoursLeft(FirestorePostBox mail) => Mailbox.HoursLeft(mail);

    /// <summary>
    /// A custom title is first looked up as a key for a translated one and shown as typed if
    /// unknown; a null one becomes empty. The two purchase titles also take the amount.
    /// </summary>
    public static string Title(FirestorePostBox mail)
    {
        var title = (UIViewLanguageType)mail.Title;
        if (title == UIViewLanguageType.PostboxCustomTitle)
        {
            var typed = mail.TitleText ?? "";
            return GameConstants.PostboxMultiLanguageTitle.TryGetValue(typed, out var known) ? known.Text() : typed;
        }

        return title is UIViewLanguageType.PostboxIapRubyTitle or UIViewLanguageType.PostboxIapSapphireTitle
            ? title.Text(mail.Amount)
            : title.Text();
    }

    public static string RemainTime(double hours)
    {
        if (hours >= HoursThatAreForever)
        {
            return "-";
        }

        // Rounded before it is split, so that 71.99 carries into the day.
        var (days, rest) = Math.DivRem((int)Math.Round(hours, MidpointRounding.AwayFromZero), HoursPerDay);
        // The unrounded hours choose the form: 24 reads as 24 hours, but 24.4 as 1 day and 0
        // hours.
        return hours <= HoursPerDay
            ? UIViewLanguageType.RemainHours.Text(hours.ToString("0", CultureInfo.InvariantCulture))
            : UIViewLanguageType.RemainDaysHours.Text(days, rest);
    }

    public static Sprite Picture(FirestorePostBox mail) => (PostboxType)mail.Type switch
    {
        PostboxType.Gold => SpritesController.Instance.GetCurrencyIcon(CurrencyDataType.Gold),
        _ when !Mailbox.IsClaimable(mail) => Icons.Mail,
        var kind => SpritesController.Instance.GetPostboxIcon(kind, mail.Amount),
    };
}
