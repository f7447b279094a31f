namespace Kelvanto.Bench;

/// <summary>A file as the disk beneath the save holds it. What it is given stays once it has been synced.</summary>
internal interface IDiskFile
{
    long Size { get; }

    /// <summary>Fills the whole span, with zeros past the end of the file.</summary>
    void Read(Span<byte> into, long offset);

    void Write(ReadOnlySpan<byte> data, long offset);

    void Truncate(long size);

    void Sync(int flags);
}
