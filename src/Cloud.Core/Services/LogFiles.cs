namespace Blipdash.Cloud.Core;

/// <summary>Keeps each player's latest logs in a folder of their own; the oldest make room for new ones.</summary>
internal sealed class LogFiles(string dataFolder)
{
    private const string Root = "Log";
    private const int FilesPerPlayer = 100;
    private const long BytesPerPlayer = 4L * Limits.FileBytes;
    private const int SegmentLength = 64;

    public void Store(string player, string name, byte[] content)
    {
        if (DocumentPath.Parse(name).Segments is not [Root, var owner, var day, var file] || owner != player)
        {
            throw new CloudException(CloudError.PermissionDenied, "A log is named \"Log/own id/date/file\".");
        }

        var folder = new DirectoryInfo(Path.Combine(dataFolder, Root, player));
        var target = new FileInfo(Path.Combine(folder.FullName, FileNameOf(day), FileNameOf(file)));
        try
        {
            MakeRoom(folder, content.Length);
            target.Directory!.Create();
            File.WriteAllBytes(target.FullName, content);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new CloudException(CloudError.Unavailable, "The log could not be stored.", error);
        }
    }

    private static string FileNameOf(string segment)
    {
        if (segment.Length > SegmentLength)
        {
            throw CloudException.Invalid("The log's name is too long.");
        }

        return OperatingSystem.IsWindows() ? segment.Replace(':', '-') : segment;
    }

    private static void MakeRoom(DirectoryInfo folder, long bytes)
    {
        folder.Create();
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
