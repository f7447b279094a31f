namespace Blipdash.Cloud;

/// <summary>
/// Appends events to a file in the profile, one JSON object a line; nothing leaves the machine. When the file is
/// full it replaces the one before it.
/// </summary>
public sealed class Analytics
{
    public const int FileBytes = 1024 * 1024;

    private readonly RequestPipe pipe;
    private readonly TimeProvider clock;

    internal Analytics(RequestPipe pipe, CloudOptions options)
    {
        this.pipe = pipe;
        clock = options.Clock;
        FilePath = Path.Combine(options.ProfileFolder, "analytics.jsonl");
    }

    /// <summary>Raised on the main thread when an event could not be written. Play goes on without it.</summary>
    public event Action<Exception>? Failed;

    public string FilePath { get; }

    /// <summary>Records an event whose parameters are texts, integers or floating-point numbers.</summary>
    public void Log(string name, params (string Name, object? Value)[] parameters)
    {
        var time = clock.GetUtcNow();
        pipe.RunChore(() =>
        {
            try
            {
                Append(Format(time, name, parameters));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or CloudException)
            {
                pipe.Post(() => Failed?.Invoke(error));
            }
        });
    }

    private static string Format(DateTimeOffset time, string name, (string Name, object? Value)[] parameters)
    {
        var values = new Dictionary<string, object?>();
        foreach (var parameter in parameters)
        {
            values[parameter.Name] = parameter.Value;
        }

        return DocumentJson.From(
            new Dictionary<string, object?> { ["time"] = time, ["event"] = name, ["parameters"] = values });
    }

    private void Append(string line)
    {
        var file = new FileInfo(FilePath);
        if (!file.Exists)
        {
            file.Directory?.Create();
        }
        else if (file.Length >= FileBytes)
        {
            File.Move(FilePath, FilePath + ".old", overwrite: true);
        }

        File.AppendAllText(FilePath, line + "\n");
    }
}
