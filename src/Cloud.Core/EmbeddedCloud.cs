namespace Blipdash.Cloud.Core;

/// <summary>The services inside the game's own process, on a database in the profile.</summary>
public static class EmbeddedCloud
{
    /// <summary>Returns at once: the connection's worker opens the database.</summary>
    public static CloudConnection Open(string tablesFolder, CloudOptions options)
    {
        string dataFolder = Path.Combine(options.ProfileFolder, "save");
        var service = new CloudService(new CloudServiceOptions(dataFolder, tablesFolder, options.Clock));
        var transport = new EmbeddedTransport(service, ownsService: true);
        return new CloudConnection(transport, options with { LocalSave = service.LocalSave });
    }
}
