namespace Blipdash.Cloud.Core;

/// <summary>
/// Keeps each player's latest logs in a folder of their own; the oldest make room for new ones. Only the server's own
/// user may read them, since a log may tell of a player's machine.
/// </summary>
internal sealed class LogFiles(string dataFolder, IDocumentStore store, ServiceLimits limits, TimeProvider clock)
{
    private const string Root = "Log";
    private const int FilesPerPlayer = 100;
    private const long BytesPerPlayer = 4L * Limits.FileBytes;
    private const int SegmentLength = 64;
    private const string NotInFileNames = "<>:\"/\\|?*";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnersFolder = OwnerOnly | UnixFileMode.UserExecute;

    private readonly RateLimit uploads = new(
        limits.UploadsPerPlayer,
        limits.UploadInterval,
        "Too many logs: wait a minute before sending another.");

    public async Task StoreAsync(string player, string name, byte[] content)
    {
        if (DocumentPath.Parse(name).Segments is not [Root, var owner, var day, var file] || owner != player)
        {
            throw new CloudException(CloudError.PermissionDenied, "A log is named \"Log/own id/date/file\".");
        }

        var folder = new DirectoryInfo(Path.Combine(dataFolder, Root, player));
        var target = new FileInfo(Path.Combine(folder.FullName, FileNameOf(day), FileNameOf(file)));
        string tally = $"$Uploads/{player}";
        await store.WriteAsync([tally], changes => uploads.Spend(changes, tally, clock.GetUtcNow().UtcDateTime));
        try
        {
            MakeRoom(folder, content.Length);
            CreateOwnersFolder(target.Directory!);
            var creation = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
            {
                creation.UnixCreateMode = OwnerOnly;
            }

            using var stream = new FileStream(target.FullName, creation);
            stream.Write(content);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new CloudException(CloudError.Unavailable, "The log could not be stored.", error);
        }
    }

    /// <summary>
    /// The name of a log's folder or file on disk: one that every system can store, so that a data folder may move
    /// between machines. The times in a log's name have colons, which Windows refuses.
    /// </summary>
    private static string FileNameOf(string segment)
    {
        if (segment.Length > SegmentLength)
        {
            throw CloudException.Invalid("The log's name is too long.");
        }

        return string.Concat(segment.Select(letter => IsStorableEverywhere(letter) ? letter : '-'));
    }

    private static bool IsStorableEverywhere(char letter) =>
        !char.IsControl(letter) && !NotInFileNames.Contains(letter);

    /// <summary>Makes the folder, and gives it and those above it up to the logs' root to the owner alone.</summary>
    private void CreateOwnersFolder(DirectoryInfo folder)
    {
        folder.Create();
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        string root = Path.Combine(dataFolder, Root);
        for (var step = folder; step.FullName.Length >= root.Length; step = step.Parent!)
        {
            File.SetUnixFileMode(step.FullName, OwnersFolder);
        }
    }

    private void MakeRoom(DirectoryInfo folder, long bytes)
    {
        CreateOwnersFolder(folder);
        int count = 1;
        var files = folder.GetFiles("*", SearchOption.AllDirectories);
        foreach (var file in files.OrderByDescending(file => file.LastWriteTimeUtc))
        {
            count++;
            bytes += file.Length;
            if (count > FilesPerPlayer || bytes > BytesPerPlayer)
            {
                file.Delete();
            }
        }

        foreach (var day in folder.GetDirectories().Where(day => !day.EnumerateFileSystemInfos().Any()))
        {
            day.Delete();
        }
    }
}
