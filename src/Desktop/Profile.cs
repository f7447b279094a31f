using System.Text.Json;
using Kelvanto;
using Microsoft.Win32.SafeHandles;

namespace Blipdash.Desktop;

/// <summary>
/// The folder that holds everything a player owns. Only one game at a time may have it open, and only its owner may
/// look inside it.
/// </summary>
public sealed class Profile : IDisposable
{
    private const long LargestLog = 1 << 20;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly FileStream lockFile;
    private readonly SafeFileHandle? folderLock;
    private readonly Lock logLock = new();

    private Profile(string folder, FileStream lockFile, SafeFileHandle? folderLock)
    {
        Folder = folder;
        this.lockFile = lockFile;
        this.folderLock = folderLock;
    }

    public static string DefaultFolder => FolderNamed("Blipdash");

    /// <summary>A profile of its own for the developer's runs, so that its levers never reach a player's save.</summary>
    public static string DeveloperFolder => FolderNamed("Blipdash-developer");

    public string Folder { get; }

    private static string FolderNamed(string name) => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        name);

    public string LogPath => Path.Combine(Folder, "logs", "debug.txt");

    /// <exception cref="StartException">It is in use, or can't be written to.</exception>
    public static Profile Open(string folder)
    {
        folder = Path.GetFullPath(folder);
        var lockPath = Path.Combine(folder, "lock");
        var inUse = $"Blipdash is already running with the profile {folder}. Close it, or pass another --profile.";
        SafeFileHandle? folderLock = null;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "logs"));
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(folder, OwnerOnly);
                folderLock = FolderLock.TryAcquire(folder) ?? throw new StartException(inUse);
            }

            // The system lets go of the locks when the process ends, however it ends.
            return new Profile(
                folder,
                new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None),
                folderLock);
        }
        catch (IOException failure) when (File.Exists(lockPath))
        {
            folderLock?.Dispose();
            throw new StartException(inUse, failure);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            folderLock?.Dispose();
            throw new StartException($"The profile {folder} can't be used: {failure.Message}", failure);
        }
    }

    /// <summary>The defaults, changed by the profile's settings.json if it has one.</summary>
    public GameOptions ReadOptions()
    {
        var path = Path.Combine(Folder, "settings.json");
        try
        {
            var stored = File.Exists(path) ? JsonSerializer.Deserialize<GameOptions>(File.ReadAllText(path)) : null;
            return stored ?? new();
        }
        catch (JsonException failure)
        {
            throw new StartException($"{path} is not valid: {failure.Message}", failure);
        }
    }

    /// <summary>A made-up id that stays with the profile, so that nothing real about the machine is sent.</summary>
    public string ReadDeviceId()
    {
        var path = Path.Combine(Folder, "device-id");

        // A game that was killed while making the file leaves it empty.
        if (new FileInfo(path) is not { Exists: true, Length: > 0 })
        {
            File.WriteAllText(path, Guid.NewGuid().ToString("N"));
        }

        return File.ReadAllText(path);
    }

    /// <summary>Adds a line to the debug log, from any thread.</summary>
    public void Log(string line)
    {
        lock (logLock)
        {
            try
            {
                if (new FileInfo(LogPath) is { Exists: true, Length: > LargestLog })
                {
                    File.Move(LogPath, LogPath + ".old", overwrite: true);
                }

                File.AppendAllText(LogPath, $"{DateTime.UtcNow:u} {line}\n");
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(line);
            }
        }
    }

    public void Dispose()
    {
        lockFile.Dispose();
        folderLock?.Dispose();
    }
}
