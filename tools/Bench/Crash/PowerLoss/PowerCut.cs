namespace Kelvanto.Bench;

/// <summary>
/// The save's files with a power failure waiting at a chosen sync. Until then every write waits in memory for its
/// file's sync; at that sync everything still waiting is dropped, the disk is gone, and <c>cut</c> is told what was
/// lost. It may be called from any thread.
/// </summary>
/// <param name="atSync">The number of the sync, counting from 1.</param>
/// <param name="countsDatabaseOnly">
/// Whether only the syncs of databases themselves count, which come when their logs are folded into them, and not
/// those of the logs, which come with every commit.
/// </param>
/// <param name="cut">Told what the failure took, as it fails.</param>
internal sealed class PowerCut(int atSync, bool countsDatabaseOnly, Action<PowerCut.Loss> cut)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, UnsyncedWrites> files = [];
    private int syncs;
    private bool isCut;

    public int Read(string path, IDiskFile disk, Span<byte> into, long offset)
    {
        lock (gate)
        {
            return Of(path).Read(disk, into, offset);
        }
    }

    public void Write(string path, ReadOnlySpan<byte> data, long offset)
    {
        lock (gate)
        {
            Of(path).Write(data, offset);
        }
    }

    public void Truncate(string path, long size)
    {
        lock (gate)
        {
            Of(path).Truncate(size);
        }
    }

    public long Size(string path, IDiskFile disk)
    {
        lock (gate)
        {
            return Of(path).Size(disk);
        }
    }

    public void Sync(string path, IDiskFile disk, int flags)
    {
        lock (gate)
        {
            var file = Of(path);
            if ((!countsDatabaseOnly || IsDatabase(path)) && ++syncs == atSync)
            {
                isCut = true;
                cut(new Loss(syncs, Path.GetFileName(path), files.Values.Sum(each => each.Count)));
                throw new IOException("The power is off.");
            }

            file.Sync(disk, flags);
        }
    }

    /// <summary>A file that is deleted takes what was waiting for it along.</summary>
    public void Deleted(string path)
    {
        lock (gate)
        {
            files.Remove(path);
        }
    }

    private static bool IsDatabase(string path) =>
        !path.EndsWith("-wal", StringComparison.Ordinal) && !path.EndsWith("-journal", StringComparison.Ordinal);

    private UnsyncedWrites Of(string path)
    {
        if (isCut)
        {
            throw new IOException("The power is off.");
        }

        return files.TryGetValue(path, out var file) ? file : files[path] = new UnsyncedWrites();
    }

    /// <param name="Sync">The number of the sync at which the power failed, of those counted.</param>
    /// <param name="File">The name of the file being synced.</param>
    /// <param name="Writes">The writes and truncations dropped, of every file.</param>
    public sealed record Loss(int Sync, string File, int Writes);
}
