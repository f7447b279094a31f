namespace Blipdash.Cloud.Core;

/// <summary>
/// All that the services need of a database. A store tells its <see cref="WatchRegistry"/> of every committed change,
/// and turns its own errors into <see cref="CloudException"/>s.
/// </summary>
internal interface IDocumentStore : IDisposable
{
    Task<string?> GetAsync(string path);

    Task<IReadOnlyList<StoredDocument>> QueryAsync(Selection selection);

    /// <summary>
    /// Loads the documents at <paramref name="paths"/>, keeps other writers off them while <paramref name="change"/>
    /// runs, and completes once the outcome is on disk. If it throws, nothing is written.
    /// </summary>
    Task WriteAsync(IReadOnlyCollection<string> paths, Action<ChangeSet> change);
}
