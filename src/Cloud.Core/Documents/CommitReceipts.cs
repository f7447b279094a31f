namespace Blipdash.Cloud.Core;

/// <summary>
/// The last commit applied from each of a player's latest connections. It is written together with the commit, so one
/// that is sent again after a lost acknowledgement is recognised, whichever server it reaches.
/// </summary>
internal sealed class CommitReceipts(string player)
{
    private const int ConnectionsRemembered = 16;

    public string Path { get; } = $"$Receipts/{player}";

    /// <summary>False when the commit has been applied before.</summary>
    public bool TryAdd(ChangeSet changes, Request.Commit commit)
    {
        string pipe = commit.Pipe.ToString("N");
        var known = changes[Path] ?? [];
        if (known.GetValueOrDefault(pipe) is long last && commit.Sequence <= last)
        {
            return false;
        }

        changes[Path] = known
            .Where(receipt => receipt.Key != pipe)
            .Append(new(pipe, commit.Sequence))
            .TakeLast(ConnectionsRemembered)
            .ToDictionary();
        return true;
    }
}
