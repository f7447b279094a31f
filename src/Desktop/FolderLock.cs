using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Blipdash.Desktop;

/// <summary>
/// An exclusive lock on a folder itself, which the system lets go of when the process ends, however it ends. No file
/// in the folder can be deleted to get round it. For Linux and macOS: on Windows, an open file can't be deleted.
/// </summary>
internal static partial class FolderLock
{
    private const string Library = "libc";
    private const int ReadOnly = 0;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacCloseOnExec = 0x1000000;
    private const int Exclusive = 2;
    private const int NonBlocking = 4;

    // "Would block" on Linux and on macOS: another process holds the lock.
    private static readonly int[] HeldElsewhere = [11, 35];

    /// <summary>The lock, which lasts until it is disposed; or null when another process holds it.</summary>
    public static SafeFileHandle? TryAcquire(string folder)
    {
        // A process started meanwhile must not inherit the lock and keep it past this one.
        int closeOnExec = OperatingSystem.IsMacOS() ? MacCloseOnExec : LinuxCloseOnExec;
        var handle = new SafeFileHandle(Open(folder, ReadOnly | closeOnExec), ownsHandle: true);
        if (handle.IsInvalid)
        {
            throw new IOException($"{folder} can't be opened (error {Marshal.GetLastPInvokeError()}).");
        }

        if (Flock(handle, Exclusive | NonBlocking) == 0)
        {
            return handle;
        }

        int error = Marshal.GetLastPInvokeError();
        handle.Dispose();
        return HeldElsewhere.Contains(error) ? null : throw new IOException($"{folder} can't be locked (error {error}).");
    }

    [LibraryImport(Library, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint Open(string path, int flags);

    [LibraryImport(Library, EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(SafeFileHandle handle, int operation);
}
