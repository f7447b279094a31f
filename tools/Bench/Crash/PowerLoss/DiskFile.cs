/*
 * Passes the calls of IDiskFile straight to the method table that a raw SQLite file handle
 * carries. Each native call answers with a code, and Check turns all but Ok into a DiskException.
 * The handle is neither opened nor closed here, so it must stay open while this is in use.
 */
namespace Kelvanto.Bench;

/// <summary>A file opened by SQLite's own file system, which reaches the disk.</summary>
internal sealed unsafe class DiskFile(NativeSqlite.OpenFile* file) : IDiskFile
{
    public long Size
    {
        get
        {
            long size;
            Check(file->Methods->FileSize(file, &size));
            return size;
        }
    }

    public void Read(Span<byte> into, long offset)
    {
        fixed (byte* bytes = into)
        {
            var code = file->Methods->Read(file, bytes, into.Length, offset);
            // A read past the end gives this code after SQLite has zeroed the rest of the buffer,
            // as IDiskFile.Read promises.
            if (code != NativeSqlite.ShortRead)
            {
                Check(code);
            }
        }
    }

    public void Write(ReadOnlySpan<byte> data, long offset)
    {
        fixed (byte* bytes = data)
        {
            Check(file->Methods->Write(file, bytes, data.Length, offset));
        }
    }

    public void Truncate(long size) => Check(file->Methods->Truncate(file, size));

    public void Sync(int flags) => Check(file->Methods->Sync(file, flags));

    private static void Check(int code)
    {
        if (code != NativeSqlite.Ok)
        {
            throw new DiskException(code);
        }
    }
}

/// <summary>The disk refused, with SQLite's code for it.</summary>
internal sealed class DiskException(int code) : IOException($"The disk answered {code}.")
{
    public int Code { get; } = code;
}
