namespace Blipdash.Cloud.Core;

/// <summary>Reads and writes any document, free of the players' rules. Listeners hear of its writes.</summary>
public sealed class Operator
{
    private readonly CloudService service;

    internal Operator(CloudService service) => this.service = service;

    /// <summary>The JSON of the document at a path, or of the collection there as a map from id to document.</summary>
    public async Task<string> ReadJsonAsync(string path)
    {
        var found = await ReadAsync(path);
        if (!DocumentPath.Parse(path).IsDocument)
        {
            return DocumentJson.Format(ById<object?>(found));
        }

        return found.SingleOrDefault()?.Json
            ?? throw new CloudException(CloudError.NotFound, $"{path} does not exist.");
    }

    public async Task WriteAsync(params IReadOnlyList<Write> writes) =>
        await (await service.BackendAsync()).Documents.CommitUncheckedAsync(writes);

    /// <summary>Blocks, like the methods below it. Null when the document does not exist.</summary>
    public T? Get<T>(string path)
        where T : class => List<T>(DocumentPath.OfDocument(path).Text).Values.SingleOrDefault();

    /// <summary>The documents of a collection, by id.</summary>
    public Dictionary<string, T> List<T>(string path)
        where T : class => ById<T>(Task.Run(() => ReadAsync(path)).GetAwaiter().GetResult());

    public void Set(string path, object data) => Write(new Write(WriteKind.Set, path, DocumentJson.From(data)));

    public void Update(string path, string field, object? value) =>
        Write(new Write(WriteKind.Update, path, DocumentJson.From(new Fields { [field] = value })));

    public void Delete(string path) => Write(new Write(WriteKind.Delete, path));

    /// <summary>
    /// Does at once what the service does each minute: closes the race season if its end has passed, and pays what a
    /// closed season still owes.
    /// </summary>
    public void CheckSeasons() =>
        Task.Run(async () => await (await service.BackendAsync()).Seasons.CheckNowAsync()).GetAwaiter().GetResult();

    /// <summary>
    /// Waits for the season check that the service runs by itself, as it starts and each minute, to end; the first sets
    /// the season's end by the clock as it reads it, so a test lets it end before it moves the clock.
    /// </summary>
    public void AwaitSeasonCheck() => Task.Run(async () =>
    {
        // A store that can't be opened runs no check; whoever opens it next is told why, as a game is.
        var opening = service.BackendAsync();
        await ((Task)opening).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (opening.IsCompletedSuccessfully)
        {
            await opening.Result.Seasons.Checking;
        }
    }).GetAwaiter().GetResult();

    private static Dictionary<string, T> ById<T>(IEnumerable<StoredDocument> documents) =>
        documents.ToDictionary(
            document => DocumentPath.Split(document.Path).Id,
            document => RecordReader.Read<T>(DocumentJson.Parse(document.Json))!);

    private async Task<IReadOnlyList<StoredDocument>> ReadAsync(string path) =>
        await (await service.BackendAsync()).Documents.ReadUncheckedAsync(new Selection(path));

    // Task.Run leaves the caller's synchronization context, which is blocked for the while.
    private void Write(Write write) => Task.Run(() => WriteAsync(write)).GetAwaiter().GetResult();
}
