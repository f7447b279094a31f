/*
 * CheckUser and CheckTrackEntry test the shared fields first and then their own, throwing at the
 * first bad value. A field that is absent or null passes, so these checks require nothing to be
 * present.
 */
namespace Blipdash.Cloud.Core;

/// <summary>
/// Checks the fields that other players read. One entry of the wrong type would make a whole board unreadable for
/// everyone.
/// </summary>
internal static class BoardValues
{
    private const int DamageDigits = 10_000;
    private const int TrackEntryLength = 1024;
    /// <summary>
    /// 2^53: beyond it a double can no longer hold every whole number.
    /// </summary>
    private const double LargestExactDouble = 1L << 53;

    public static void CheckUser(Fields user)
    {
        CheckShared(user);
        Check(user, "AverageDPS", value => value is string { Length: <= DamageDigits });
    }

    public static void CheckTrackEntry(Fields entry)
    {
        CheckShared(entry);
        Check(entry, "Name", PlayerName.IsValid);
        Check(entry, "SeasonNo", IsCount);
        Check(entry, "Rank", IsInt32);
        Check(entry, "Duration", value => value is long or double);
        // Measures the whole entry as JSON, so fields that have no check of their own count too.
        if (DocumentJson.Format(entry).Length > TrackEntryLength)
        {
            throw CloudException.Invalid("The board entry is too large.");
        }
    }

    /// <summary>
    /// Only a long passes; the double 3.0 is refused here, though IsCount takes it.
    /// </summary>
    public static bool IsInt32(object? value) => value is long and >= int.MinValue and <= int.MaxValue;

    /// <summary>
    /// 5 and 5.0 pass; -1, 5.5 and null do not.
    /// </summary>
    public static bool IsCount(object? value) =>
        value is long and >= 0
        || (value is double number and >= 0 and <= LargestExactDouble && double.IsInteger(number));

    private static void CheckShared(Fields row)
    {
        Check(row, "Distance", IsCount);
        Check(row, "TrackPoint", IsCount);
        Check(row, "IconIndex", IsInt32);
    }

    private static void Check(Fields row, string field, Func<object, bool> isValid)
    {
        if (row.GetValueOrDefault(field) is { } value && !isValid(value))
        {
            throw CloudException.Invalid($"\"{field}\" has the wrong type or is out of range.");
        }
    }
}
