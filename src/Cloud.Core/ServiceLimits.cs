namespace Blipdash.Cloud.Core;

/// <summary>
/// What one address, one account, one player and the whole server may spend. A server reads each from its settings,
/// "Limits:Name" (<c>BLIPDASH_Limits__Name</c> in the environment); a game's own service has no addresses to limit.
/// </summary>
public sealed record ServiceLimits
{
    /// <summary>Sign-ups and guest starts from one address at once; after them, one more each interval.</summary>
    public int SignUpsPerAddress { get; init; } = 10;

    public TimeSpan SignUpInterval { get; init; } = TimeSpan.FromMinutes(6);

    /// <summary>Wrong passphrases from one address at once; after them the address is refused for a while.</summary>
    public int GuessesPerAddress { get; init; } = 20;

    public TimeSpan GuessInterval { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>Attempts at one account at once, from anywhere; after them each attempt is made to wait.</summary>
    public int GuessesPerAccount { get; init; } = 10;

    public TimeSpan AccountGuessInterval { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>How long an attempt at an account that strangers guess at waits. The right passphrase passes.</summary>
    public TimeSpan GuessedAccountDelay { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>Documents that a player may keep under their own user document.</summary>
    public int DocumentsPerPlayer { get; init; } = 5_000;

    /// <summary>Chat copies that a player's saves may carry at once; after them, one more each interval.</summary>
    public int ChatCopiesPerPlayer { get; init; } = 5;

    public TimeSpan ChatCopyInterval { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>Logs that a player may upload at once; after them, one more each interval.</summary>
    public int UploadsPerPlayer { get; init; } = 10;

    public TimeSpan UploadInterval { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>Writes in one commit, so that one player's save can't hold others' for long.</summary>
    public int WritesPerCommit { get; init; } = 1_000;

    /// <summary>
    /// Writes that a player may send to a server at once, and after them each second. A player who sends more is
    /// told that the server is busy, and the game's saves wait and go again.
    /// </summary>
    public int WritesPerPlayer { get; init; } = 2_000;

    public int WritesPerSecond { get; init; } = 50;

    /// <summary>Connections from one address, and in all.</summary>
    public int ConnectionsPerAddress { get; init; } = 32;

    public int Connections { get; init; } = 5_000;

    /// <summary>New connections from one address at once; after them, one more each interval.</summary>
    public int NewConnectionsPerAddress { get; init; } = 30;

    public TimeSpan NewConnectionInterval { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>Requests on one connection at once, and after them each second. One that asks more is dropped.</summary>
    public int RequestsPerConnection { get; init; } = 500;

    public int RequestsPerSecond { get; init; } = 50;

    /// <summary>Bytes from one connection at once, and after them each second. One that sends more is dropped.</summary>
    public int BytesPerConnection { get; init; } = 16 * 1024 * 1024;

    public int BytesPerSecond { get; init; } = 2 * 1024 * 1024;

    /// <summary>The largest message before sign-in, when a sign-up or a sign-in is all there is to ask.</summary>
    public int MessageBytesBeforeSignIn { get; init; } = 16 * 1024;

    /// <summary>How long a connection may take to send one message, or leave the server's answers unread.</summary>
    public TimeSpan SlowestMessage { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>Generous enough for any number of players on this machine, such as a benchmark's.</summary>
    public static ServiceLimits Loose { get; } = new()
    {
        SignUpsPerAddress = 1_000_000,
        GuessesPerAddress = 1_000_000,
        ConnectionsPerAddress = 1_000_000,
        Connections = 1_000_000,
        NewConnectionsPerAddress = 1_000_000,
        RequestsPerSecond = 1_000_000,
        BytesPerSecond = 1_000_000_000,
        WritesPerPlayer = 1_000_000,
        WritesPerSecond = 1_000_000,
    };
}
