using System.Globalization;

namespace Kelvanto.Manager;

/// <summary>
/// Keeps, on this device, the moment the player last left the game (paused, minimised or closed), until the time away
/// since then has been paid for. A kill with the welcome open leaves the moment in place, so the next start offers the
/// same absence again; once paid, nothing is owed until the player leaves again. While nothing is owed, the regular
/// saves note when the player was last seen playing, so that a game killed in play left at about that moment.
/// </summary>
public sealed class TimeAway : ManagerClass
{
    private const string KeyPrefix = "LeftGameAt.";

    private const string SeenKeyPrefix = "SeenInPlayAt.";

    private const string SignInKeyPrefix = "SignedInHereAt.";

    private const string EarlierSignInKeyPrefix = "SignedInHereBefore.";

    /// <summary>How late a sign-in noted here may reach the server's own record of it.</summary>
    private static readonly TimeSpan SignInLag = TimeSpan.FromMinutes(5);

    // Written when the absence has been paid: a game killed in play after that left when it was last seen.
    private const string NothingOwed = "";

    private static GameDatabase Database => GameDatabase.Instance;

    private static Preferences Preferences => World.Current.Preferences;

    private static string Key => KeyPrefix + Database.userUUID;

    private static string SeenKey => SeenKeyPrefix + Database.userUUID;

    private static string EarlierSignInKey => EarlierSignInKeyPrefix + Database.userUUID;

    private static bool IsInPlay => Database.userUUID != "" && Database.Scene != SceneIndex.Intro;

    /// <summary>
    /// The time since the player left, or since <paramref name="lastSignIn"/> when another device signed in after
    /// that; counted from <paramref name="lastSignIn"/> when this device has never seen them leave, and nothing when
    /// they have not left since they were last paid.
    /// </summary>
    public static TimeSpan? Since(DateTime? lastSignIn)
    {
        if (!Preferences.HasKey(Key) && lastSignIn is { } signedIn)
        {
            // Never seen leaving here: the player left when they last signed in, and that is owed until paid.
            Preferences.SetString(Key, signedIn.ToString("O"));
        }

        if (LeftAt() is null && ReadDate(SeenKey) is { } seen)
        {
            // Killed in play: it left when it was last seen, and that is owed until paid like any other leaving.
            Preferences.SetString(Key, seen.ToString("O"));
        }

        if (LeftAt() is not { } left)
        {
            return null;
        }

        // On the disk before the welcome opens, so that a kill while it is open offers the same absence again.
        Preferences.Flush();

        // The time played on another device since is not time away, and that device pays its own absence.
        var isElsewhere = lastSignIn > left && lastSignIn > ReadDate(EarlierSignInKey) + SignInLag;
        return Database.today - (isElsewhere ? lastSignIn : left);
    }

    /// <summary>
    /// Notes that this device tells the server the player is signing in. The last time it told it before is kept,
    /// so that this start can tell that sitting's own sign-in from another device's.
    /// </summary>
    public static void NoteSignIn(string userId)
    {
        var key = SignInKeyPrefix + userId;
        Preferences.SetString(EarlierSignInKeyPrefix + userId, Preferences.GetString(key));
        Preferences.SetString(key, Database.today.ToString("O"));
    }

    /// <summary>Notes that this device tells the server the player is back from a pause.</summary>
    public static void NoteReturn() =>
        Preferences.SetString(SignInKeyPrefix + Database.userUUID, Database.today.ToString("O"));

    /// <summary>The absence is paid, or too short to pay: nothing is owed until the player leaves again.</summary>
    public static void Settle()
    {
        Preferences.SetString(Key, NothingOwed);
        Preferences.SetString(SeenKey, Database.today.ToString("O"));

        // At once, as the payment goes out: a kill a moment later must not find the absence still owed.
        Preferences.Flush();
    }

    /// <summary>
    /// A later absence is paid while an earlier one is still owed: the earlier one is moved on by as much, so that a
    /// kill before it is paid offers it again without the later one.
    /// </summary>
    public static void SettleLater(TimeSpan paid)
    {
        if (LeftAt() is not { } left)
        {
            return;
        }

        Preferences.SetString(Key, (left + paid).ToString("O"));
        Preferences.Flush();
    }

    /// <summary>Notes, with each regular save, that the player is still playing, unless an absence is owed.</summary>
    public static void MarkSeen()
    {
        if (!IsInPlay || LeftAt() is not null)
        {
            return;
        }

        Preferences.SetString(SeenKey, Database.today.ToString("O"));
        Preferences.Flush();
    }

    protected override void OnPaused() => Leave();

    protected override void OnQuit() => Leave();

    private static DateTime? LeftAt() => ReadDate(Key);

    private static DateTime? ReadDate(string key) =>
        DateTime.TryParse(
            Preferences.GetString(key), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date)
            ? date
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
