namespace Blipdash.Cloud.Protocol;

/// <summary>How large things may be. Anything larger is refused as <see cref="CloudError.Invalid"/>.</summary>
public static class Limits
{
    public const int PathLength = 400;
    public const int PathSegments = 8;
    public const int DocumentLength = 256 * 1024;
    public const int DocumentDepth = 16;
    public const int WritesPerCommit = 1000;
    public const int CommitLength = 1024 * 1024;
    public const int FileBytes = 8 * 1024 * 1024;
    public const int PostBytes = 4096;

    /// <summary>Holds the largest file in Base64, or the largest commit with every letter escaped.</summary>
    public const int MessageBytes = 12 * 1024 * 1024;

    public const int PlayerNameLength = 24;
    public const int AccountNameLength = 64;
    public const int ShortestPassphrase = 8;
    public const int LongestPassphrase = 256;
    public const int ChatTextLength = 200;
    public const int ChatHistory = 40;

    /// <summary>How many chat lines a player may send at once; after them, one more each <see cref="ChatInterval"/>.</summary>
    public const int ChatBurst = 5;

    public static readonly TimeSpan ChatInterval = TimeSpan.FromSeconds(2);

    /// <summary>Whether a new passphrase is long enough, and more than one character said again and again.</summary>
    public static bool IsStrongEnough(string passphrase) =>
        passphrase.Length is >= ShortestPassphrase and <= LongestPassphrase
        && passphrase.AsSpan().ContainsAnyExcept(passphrase[0]);

    /// <summary>Refuses a request that is too large as a whole, or has holes in it.</summary>
    public static void CheckSize(Request request)
    {
        string? complaint = request switch
        {
            Request.Commit commit when commit.Writes.Contains(null) || commit.Preconditions.Contains(null) =>
                "A commit has an empty entry.",
            Request.Commit commit when commit.Writes.Count + commit.Preconditions.Count > WritesPerCommit =>
                $"A commit may hold {WritesPerCommit} writes.",
            Request.Commit commit when commit.Writes.Sum(LengthOf) > CommitLength =>
                $"A commit may hold {CommitLength} characters.",
            Request.Upload upload when upload.Content.Length > FileBytes => $"A file may hold {FileBytes} bytes.",
            _ => null,
        };
        if (complaint is not null)
        {
            throw CloudException.Invalid(complaint);
        }
    }

    private static long LengthOf(Write write) => write.Path.Length + write.Json.Length;
}
