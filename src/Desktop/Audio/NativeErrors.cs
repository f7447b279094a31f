using System.Runtime.InteropServices;

namespace Blipdash.Desktop;

/// <summary>
/// Catches what native libraries write to the terminal while it is open, such as the lines that ALSA and OpenAL print
/// on a machine without a sound device, so that they can go to the log instead. Only Linux libraries do this; on
/// other systems it catches nothing.
/// </summary>
internal sealed partial class NativeErrors : IDisposable
{
    private const int StandardError = 2;

    /// <summary>Enough for what a library says about itself; the rest is dropped.</summary>
    private const int LongestText = 4000;

    private FileStream? file;
    private int savedStandardError = -1;

    private NativeErrors()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            var path = Path.GetTempFileName();
            file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // Without a place to catch them in, the library's words reach the terminal as they always did.
            return;
        }

        savedStandardError = Duplicate(StandardError);
        if (savedStandardError < 0 || DuplicateOnto((int)file.SafeFileHandle.DangerousGetHandle(), StandardError) < 0)
        {
            Restore();
            file.Dispose();
            file = null;
        }
    }

    /// <summary>Starts catching; <see cref="Dispose"/> stops.</summary>
    public static NativeErrors Catch() => new();

    /// <summary>Stops catching, and returns what was caught with its lines joined, or "" for nothing.</summary>
    public string Release()
    {
        Restore();
        if (file is null)
        {
            return "";
        }

        file.Position = 0;
        var buffer = new byte[LongestText];
        var length = file.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        var lines = System.Text.Encoding.UTF8.GetString(buffer, 0, length)
            .Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return string.Join(" / ", lines);
    }

    public void Dispose()
    {
        Restore();
        file?.Dispose();
        file = null;
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Duplicate(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int DuplicateOnto(int descriptor, int onto);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);

    private void Restore()
    {
        if (savedStandardError >= 0 && DuplicateOnto(savedStandardError, StandardError) >= 0)
        {
            Close(savedStandardError);
            savedStandardError = -1;
        }
    }
}
