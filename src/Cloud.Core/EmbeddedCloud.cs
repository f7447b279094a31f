namespace Blipdash.Cloud.Core;

/// <summary>The services inside the game's own process, on a database in the profile.</summary>
public static class EmbeddedCloud
{
    /// <summary>Returns at once: the connection's worker opens the database.</summary>
    public static CloudConnection Open(string tablesFolder, CloudOptions options)
    {
        string dataFolder = Path.Combine(options.ProfileFolder, "save");
        var service = new CloudService(new CloudServiceOptions(dataFolder, tablesFolder, options.Clock));
        return new CloudConnection(new EmbeddedTransport(service, ownsService: true), options);
    }
}
