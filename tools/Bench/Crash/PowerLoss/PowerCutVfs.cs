/*
 * Slips a layer between SQLite and its default file system, so that a PowerCut decides what
 * becomes of a database's writes. Install copies the default's table, replaces Open and Delete,
 * and registers the copy. Open then gives a file this layer's methods and notes its path, or null
 * for a kind that is not tracked. Reads, writes, truncations, syncs and size queries look that
 * path up: with one they go to the PowerCut, without one to the wrapped file. Locks, shared memory
 * and the remaining file calls go straight to the wrapped file.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using static Kelvanto.Bench.NativeSqlite;

namespace Kelvanto.Bench;

/// <summary>
/// Puts a power cut beneath every SQLite database of this process: a file system of its own, made the default, that
/// wraps the one SQLite had and sends the reads, writes and syncs of databases and their logs through the cut. Each of
/// its files is the wrapped file system's file behind a pointer to this one's methods.
/// </summary>
internal static unsafe class PowerCutVfs
{
    /// <summary>
    /// SQLite names the kind of file in the flags of Open. Kinds outside this mask, such as
    /// temporary files, are handed on untouched.
    /// </summary>
    private const int Tracked = OpenMainDb | OpenMainJournal | OpenWal;

    /// <summary>
    /// Keyed by the address of SQLite's file structure, which is what a callback receives. An
    /// untracked file has an entry too, holding null, so a missing key means that the file is not
    /// open, and the lookup throws.
    /// </summary>
    private static readonly ConcurrentDictionary<nint, string?> Paths = new();
    private static PowerCut? power;
    /// <summary>
    /// SQLite calls static methods by pointer, with no instance to hold state, so the wrapped file
    /// system and the method table live in static fields.
    /// </summary>
    private static Vfs* inner;
    private static IoMethods* methods;

    /// <summary>Once for the process, before the first database opens.</summary>
    public static void Install(PowerCut cut)
    {
        SQLitePCL.Batteries_V2.Init();
        power = cut;
        // Null asks for the default. This must come before the registration below, and only once,
        // or it would find this layer itself and Open would call itself without end.
        inner = FindVfs(null);
        // SQLite keeps pointers to both tables, so they lie in native memory, which the garbage
        // collector neither moves nor frees.
        methods = (IoMethods*)NativeMemory.AllocZeroed((nuint)sizeof(IoMethods));
        *methods = new IoMethods
        {
            // Without fetching, every read of a page comes through here rather than from a map of the file.
            Version = Math.Min(inner->Version, 2),
            Close = &Close,
            Read = &Read,
            Write = &Write,
            Truncate = &Truncate,
            Sync = &Sync,
            FileSize = &FileSize,
            Lock = &Lock,
            Unlock = &Unlock,
            CheckReservedLock = &CheckReservedLock,
            FileControl = &FileControl,
            SectorSize = &SectorSize,
            DeviceCharacteristics = &DeviceCharacteristics,
            ShmMap = &ShmMap,
            ShmLock = &ShmLock,
            ShmBarrier = &ShmBarrier,
            ShmUnmap = &ShmUnmap,
        };

        var vfs = (Vfs*)NativeMemory.AllocZeroed((nuint)sizeof(Vfs));
        *vfs = *inner;
        vfs->Next = null;
        vfs->Name = (byte*)Marshal.StringToCoTaskMemUTF8("power-cut");
        // SQLite allocates this much for each file: this layer's header, then the room that the
        // wrapped file system asks for. A header of 8 bytes and 120 for the wrapped file would
        // make 128, with the inner file at byte 8.
        vfs->FileSize = sizeof(OpenFile) + inner->FileSize;
        vfs->Open = &Open;
        vfs->Delete = &Delete;
        if (RegisterVfs(vfs, isDefault: 1) != Ok)
        {
            throw new InvalidOperationException("SQLite refused the power cut's file system.");
        }
    }

    /// <summary>
    /// Adding one to the pointer skips one whole header, not one byte.
    /// </summary>
    private static OpenFile* Inner(OpenFile* file) => file + 1;

    private static PowerCut Power => power!;

    /// <summary>What the power cut knows the file by, or null for one that it leaves alone.</summary>
    private static string? PathOf(OpenFile* file) => Paths[(nint)file];

    [UnmanagedCallersOnly]
    private static int Open(Vfs* vfs, byte* name, OpenFile* file, int flags, int* outFlags)
    {
        file->Methods = null;
        var code = inner->Open(inner, name, Inner(file), flags, outFlags);
        // SQLite closes a file whose methods are set even if opening it failed. So this layer's
        // are set exactly when the wrapped file's are, whatever the code says.
        if (Inner(file)->Methods != null)
        {
            Paths[(nint)file] = name != null && (flags & Tracked) != 0 ? Marshal.PtrToStringUTF8((nint)name) : null;
            file->Methods = methods;
        }

        return code;
    }

    [UnmanagedCallersOnly]
    private static int Delete(Vfs* vfs, byte* name, int syncDirectory)
    {
        // No open file is at hand here, so the PowerCut is told of every name, tracked or not, and
        // before the wrapped file system tries the deletion.
        Power.Deleted(Marshal.PtrToStringUTF8((nint)name)!);
        return inner->Delete(inner, name, syncDirectory);
    }

    [UnmanagedCallersOnly]
    private static int Close(OpenFile* file)
    {
        // SQLite may reuse this address for another file after the close, so the entry must not
        // outlive it.
        Paths.TryRemove((nint)file, out _);
        return Inner(file)->Methods->Close(Inner(file));
    }

    [UnmanagedCallersOnly]
    private static int Read(OpenFile* file, byte* buffer, int amount, long offset)
    {
        if (PathOf(file) is not { } path)
        {
            return Inner(file)->Methods->Read(Inner(file), buffer, amount, offset);
        }

        // An exception must not cross into SQLite's native code, where it would end the process,
        // so a refusal becomes a result code.
        try
        {
            var present = Power.Read(path, new DiskFile(Inner(file)), new Span<byte>(buffer, amount), offset);
            // SQLite accepts a short read at the end of a file if the rest of the buffer is zeros.
            // With 4,096 bytes asked for and 100 present, this returns ShortRead.
            return present == amount ? Ok : ShortRead;
        }
        catch (IOException refused)
        {
            return CodeOf(refused);
        }
    }

    [UnmanagedCallersOnly]
    private static int Write(OpenFile* file, byte* data, int amount, long offset)
    {
        if (PathOf(file) is not { } path)
        {
            return Inner(file)->Methods->Write(Inner(file), data, amount, offset);
        }

        try
        {
            // The span covers SQLite's own memory, valid only during this call, so whatever is
            // kept must be copied.
            Power.Write(path, new ReadOnlySpan<byte>(data, amount), offset);
            return Ok;
        }
        catch (IOException refused)
        {
            return CodeOf(refused);
        }
    }

    [UnmanagedCallersOnly]
    private static int Truncate(OpenFile* file, long size)
    {
        if (PathOf(file) is not { } path)
        {
            return Inner(file)->Methods->Truncate(Inner(file), size);
        }

        try
        {
            Power.Truncate(path, size);
            return Ok;
        }
        catch (IOException refused)
        {
            return CodeOf(refused);
        }
    }

    [UnmanagedCallersOnly]
    private static int Sync(OpenFile* file, int flags)
    {
        if (PathOf(file) is not { } path)
        {
            return Inner(file)->Methods->Sync(Inner(file), flags);
        }

        try
        {
            // Unlike Write and Truncate, this hands over the wrapped file, so that the changes
            // they reported can reach it.
            Power.Sync(path, new DiskFile(Inner(file)), flags);
            return Ok;
        }
        catch (IOException refused)
        {
            return CodeOf(refused);
        }
    }

    [UnmanagedCallersOnly]
    private static int FileSize(OpenFile* file, long* size)
    {
        if (PathOf(file) is not { } path)
        {
            return Inner(file)->Methods->FileSize(Inner(file), size);
        }

        // SQLite must see its unsynced writes counted in, and the wrapped file does not know of
        // them.
        try
        {
            *size = Power.Size(path, new DiskFile(Inner(file)));
            return Ok;
        }
        catch (IOException refused)
        {
            return CodeOf(refused);
        }
    }

    /// <summary>
    /// The wrapped methods expect their own structure, so the calls from here on swap the pointer
    /// before passing it on.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int Lock(OpenFile* file, int level) => Inner(file)->Methods->Lock(Inner(file), level);

    [UnmanagedCallersOnly]
    private static int Unlock(OpenFile* file, int level) => Inner(file)->Methods->Unlock(Inner(file), level);

    [UnmanagedCallersOnly]
    private static int CheckReservedLock(OpenFile* file, int* isReserved) =>
        Inner(file)->Methods->CheckReservedLock(Inner(file), isReserved);

    [UnmanagedCallersOnly]
    private static int FileControl(OpenFile* file, int operation, void* argument) =>
        Inner(file)->Methods->FileControl(Inner(file), operation, argument);

    [UnmanagedCallersOnly]
    private static int SectorSize(OpenFile* file) => Inner(file)->Methods->SectorSize(Inner(file));

    [UnmanagedCallersOnly]
    private static int DeviceCharacteristics(OpenFile* file) =>
        Inner(file)->Methods->DeviceCharacteristics(Inner(file));

    /// <summary>
    /// Shared memory holds the index of the write-ahead log, which SQLite can rebuild from the log.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int ShmMap(OpenFile* file, int region, int size, int isExtending, void** address) =>
        Inner(file)->Methods->ShmMap(Inner(file), region, size, isExtending, address);

    [UnmanagedCallersOnly]
    private static int ShmLock(OpenFile* file, int offset, int count, int flags) =>
        Inner(file)->Methods->ShmLock(Inner(file), offset, count, flags);

    [UnmanagedCallersOnly]
    private static void ShmBarrier(OpenFile* file) => Inner(file)->Methods->ShmBarrier(Inner(file));

    [UnmanagedCallersOnly]
    private static int ShmUnmap(OpenFile* file, int isDeleting) =>
        Inner(file)->Methods->ShmUnmap(Inner(file), isDeleting);

    /// <summary>What the disk refused keeps SQLite's code; the power being off is an input or output error.</summary>
    private static int CodeOf(IOException refused) => refused is DiskException disk ? disk.Code : IoError;
}
