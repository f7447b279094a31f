/*
 * Declares the structures, function pointers and codes through which managed code can call
 * SQLite's file layer or register another. A Vfs opens a file into an OpenFile, whose Methods then
 * lead to the calls that act on it. The structures mirror C memory that SQLite itself reads, so a
 * field moved, dropped or resized would shift the ones after it onto the wrong entries.
 */
using System.Runtime.InteropServices;

namespace Kelvanto.Bench;

/// <summary>The parts of SQLite's C interface through which a file layer is put beneath it.</summary>
internal static unsafe partial class NativeSqlite
{
    public const int Ok = 0;
    public const int IoError = 10;
    /// <summary>
    /// An extended code keeps its primary one in the low byte: 10 | (2 &lt;&lt; 8) is 522, and 522
    /// &amp; 0xFF is 10 again.
    /// </summary>
    public const int ShortRead = IoError | (2 << 8);
    /// <summary>
    /// These three are bits in the flags given to Open, set beside others, so test them with a mask
    /// and not for equality.
    /// </summary>
    public const int OpenMainDb = 0x100;
    public const int OpenMainJournal = 0x800;
    public const int OpenWal = 0x80000;

    private const string Library = "e_sqlite3";

    [DllImport(Library, EntryPoint = "sqlite3_vfs_find")]
    public static extern Vfs* FindVfs(byte* name);

    /// <summary>
    /// SQLite keeps the pointer, not a copy, so the structure and its name must stay in place while
    /// registered.
    /// </summary>
    [DllImport(Library, EntryPoint = "sqlite3_vfs_register")]
    public static extern int RegisterVfs(Vfs* vfs, int isDefault);

    /// <summary>A file system, sqlite3_vfs at its third version.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct Vfs
    {
        public int Version;
        /// <summary>
        /// The bytes SQLite sets aside for each open file, which must cover OpenFile and the state
        /// behind it.
        /// </summary>
        public int FileSize;
        public int MaxPathname;
        public Vfs* Next;
        public byte* Name;
        public nint AppData;
        public delegate* unmanaged<Vfs*, byte*, OpenFile*, int, int*, int> Open;
        public delegate* unmanaged<Vfs*, byte*, int, int> Delete;
        /// <summary>
        /// The entries typed nint have a pointer's width, so they can be copied from one Vfs to
        /// another, but need a cast to be called.
        /// </summary>
        public nint Access;
        public nint FullPathname;
        public nint DlOpen;
        public nint DlError;
        public nint DlSym;
        public nint DlClose;
        public nint Randomness;
        public nint Sleep;
        public nint CurrentTime;
        public nint GetLastError;
        public nint CurrentTimeInt64;
        public nint SetSystemCall;
        public nint GetSystemCall;
        public nint NextSystemCall;
    }

    /// <summary>An open file, sqlite3_file: a file system's own state follows the methods.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct OpenFile
    {
        /// <summary>
        /// If Open leaves this set, SQLite calls Close even when Open failed.
        /// </summary>
        public IoMethods* Methods;
    }

    /// <summary>What can be done with an open file, sqlite3_io_methods.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct IoMethods
    {
        /// <summary>
        /// SQLite uses the Shm entries only from version 2 and Fetch and Unfetch from 3, so this
        /// must not claim more than the table fills.
        /// </summary>
        public int Version;
        public delegate* unmanaged<OpenFile*, int> Close;
        public delegate* unmanaged<OpenFile*, byte*, int, long, int> Read;
        public delegate* unmanaged<OpenFile*, byte*, int, long, int> Write;
        public delegate* unmanaged<OpenFile*, long, int> Truncate;
        public delegate* unmanaged<OpenFile*, int, int> Sync;
        public delegate* unmanaged<OpenFile*, long*, int> FileSize;
        public delegate* unmanaged<OpenFile*, int, int> Lock;
        public delegate* unmanaged<OpenFile*, int, int> Unlock;
        public delegate* unmanaged<OpenFile*, int*, int> CheckReservedLock;
        public delegate* unmanaged<OpenFile*, int, void*, int> FileControl;
        public delegate* unmanaged<OpenFile*, int> SectorSize;
        public delegate* unmanaged<OpenFile*, int> DeviceCharacteristics;
        public delegate* unmanaged<OpenFile*, int, int, int, void**, int> ShmMap;
        public delegate* unmanaged<OpenFile*, int, int, int, int> ShmLock;
        public delegate* unmanaged<OpenFile*, void> ShmBarrier;
        public delegate* unmanaged<OpenFile*, int, int> ShmUnmap;
        public delegate* unmanaged<OpenFile*, long, int, void**, int> Fetch;
        public delegate* unmanaged<OpenFile*, long, void*, int> Unfetch;
    }
}
