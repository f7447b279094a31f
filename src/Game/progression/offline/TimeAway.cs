using System.Globalization;

namespace Kelvanto.Manager;

/// <summary>
/// Keeps, on this device, the moment the player last left the game (paused, minimised or closed), until the time away
/// since then has been paid for. A kill with the welcome open leaves the moment in place, so the next start offers the
/// same absence again; once paid, nothing is owed until the player leaves again.
/// </summary>
public sealed class TimeAway : ManagerClass
{
    private const string KeyPrefix = "LeftGameAt.";

    // Written when the absence has been paid, so that a game killed in play is not paid for the time played.
    private const string NothingOwed = "";

    private static GameDatabase Database => GameDatabase.Instance;

    private static Preferences Preferences => World.Current.Preferences;

    private static string Key => KeyPrefix + Database.userUUID;

    private static bool IsInPlay => Database.userUUID != "" && Database.Scene != SceneIndex.Intro;

    /// <summary>
    /// The time since the player left; <paramref name="unknown"/> when this device has never seen them leave, and
    /// nothing when they have not left since they were last paid.
    /// </summary>
    public static TimeSpan? Since(DateTime? unknown = null)
    {
        if (!Preferences.HasKey(Key))
        {
            return Database.today - unknown;
        }

        return LeftAt() is { } left ? Database.today - left : null;
    }

    /// <summary>The absence is paid, or too short to pay: nothing is owed until the player leaves again.</summary>
    public static void Settle()
    {
        Preferences.SetString(Key, NothingOwed);

        // At once, as the payment goes out: a kill a moment later must not find the absence still owed.
        Preferences.Flush();
    }

    protected override void OnPaused() => Leave();

    protected override void OnQuit() => Leave();

    private static DateTime? LeftAt() =>
        DateTime.TryParse(
            Preferences.GetString(Key), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var left)
            ? left
            : null;

    // An absence that is still unpaid began earlier, and is kept.
    private static void Leave()
    {
        if (IsInPlay && LeftAt() is null)
        {
            Preferences.SetString(Key, Database.today.ToString("O"));
        }
    }
}
