namespace Kelvanto.Bench;

/// <summary>
/// What has been written to one file since its last sync, in order, as a disk's cache would hold it: readers see it,
/// but only a sync puts it on the disk.
/// </summary>
internal sealed class UnsyncedWrites
{
    /// <summary>Each write, or a truncation where the data is null.</summary>
    private readonly List<(long Offset, byte[]? Data)> changes = [];

    public int Count => changes.Count;

    public void Write(ReadOnlySpan<byte> data, long offset) => changes.Add((offset, data.ToArray()));

    public void Truncate(long size) => changes.Add((size, null));

    public long Size(IDiskFile disk)
    {
        var size = disk.Size;
        foreach (var (offset, data) in changes)
        {
            size = data is null ? offset : Math.Max(size, offset + data.Length);
        }

        return size;
    }

    /// <summary>Reads through the cache, and says how many of the bytes the file has; the rest are zeros.</summary>
    public int Read(IDiskFile disk, Span<byte> into, long offset)
    {
        disk.Read(into, offset);
        foreach (var (start, data) in changes)
        {
            if (data is null)
            {
                into[(int)Math.Clamp(start - offset, 0, into.Length)..].Clear();
                continue;
            }

            var from = Math.Max(start, offset);
            var to = Math.Min(start + data.Length, offset + into.Length);
            if (from < to)
            {
                data.AsSpan((int)(from - start), (int)(to - from)).CopyTo(into[(int)(from - offset)..]);
            }
        }

        var present = (int)Math.Clamp(Size(disk) - offset, 0, into.Length);
        into[present..].Clear();
        return present;
    }

    /// <summary>Puts every change on the disk, in the order in which it came, and syncs it.</summary>
    public void Sync(IDiskFile disk, int flags)
    {
        foreach (var (offset, data) in changes)
        {
            if (data is null)
            {
                disk.Truncate(offset);
            }
            else
            {
                disk.Write(data, offset);
            }
        }

        changes.Clear();
        disk.Sync(flags);
    }
}
