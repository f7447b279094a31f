using Blipdash.Cloud.Core;
using Microsoft.Extensions.Time.Testing;

namespace Kelvanto.Harness;

/// <summary>The real hosted services in a temporary folder, on a clock that moves only as the players play.</summary>
public sealed class TestService : IDisposable
{
    /// <summary>A Wednesday morning: no fever time, and hours away from any daily reset.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2025, 3, 5, 9, 0, 0, TimeSpan.Zero);

    private readonly DirectoryInfo folder;
    private readonly bool isTemporary;
    private int profiles;

    /// <param name="start">The date on its clock.</param>
    /// <param name="profile">A profile whose save it serves and leaves in place. Without one it starts empty.</param>
    /// <param name="postgres">A database to keep everything in, in place of the file in the folder.</param>
    /// <param name="host">Starts the services behind a server of the caller's, and gives them.</param>
    public TestService(
        DateTimeOffset? start = null,
        string? profile = null,
        string? postgres = null,
        Func<CloudServiceOptions, CloudService>? host = null)
    {
        isTemporary = profile is null;
        folder = profile is null ? Directory.CreateTempSubdirectory("blipdash-") : new DirectoryInfo(profile);
        Clock = new FakeTimeProvider(start ?? DefaultStart);
        var tables = Path.Combine(AppContext.BaseDirectory, "content", "tables");
        Options = new CloudServiceOptions(DataFolder, tables, Clock) { Postgres = postgres };
        Cloud = host?.Invoke(Options) ?? new CloudService(Options);

        // The games move the clock as they play, which the service's first season check must not see half-way.
        Operator.AwaitSeasonCheck();
    }

    public FakeTimeProvider Clock { get; }

    /// <summary>What a server on the same database is started with.</summary>
    public CloudServiceOptions Options { get; }

    public CloudService Cloud { get; }

    public Operator Operator => Cloud.Operator;

    /// <summary>Holds the database and the uploaded logs.</summary>
    public string DataFolder => Path.Combine(folder.FullName, "save");

    public string NewProfileFolder() => folder.CreateSubdirectory($"profile-{++profiles}").FullName;

    public void Dispose()
    {
        Cloud.Dispose();
        if (isTemporary)
        {
            folder.Delete(recursive: true);
        }
    }
}
