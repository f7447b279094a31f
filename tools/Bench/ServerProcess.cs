namespace Kelvanto.Bench;

/// <summary>A real server on loopback and SQLite, in a process of its own. It keeps its data when restarted.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("blipdash-server-");
    private readonly IReadOnlyDictionary<string, string?> environment;
    private GameProcess? running;

    /// <param name="limits">Settings in place of the server's limits, such as "SignUpsPerAddress".</param>
    public ServerProcess(IReadOnlyDictionary<string, int>? limits = null)
    {
        environment = (limits ?? new Dictionary<string, int>())
            .ToDictionary(limit => $"BLIPDASH_Limits__{limit.Key}", limit => (string?)$"{limit.Value}");
        Start();
    }

    /// <summary>The first start picks a free port, and later ones keep it.</summary>
    public Uri Address { get; private set; } = new("http://127.0.0.1:0");

    public void Start()
    {
        running = new GameProcess(
            "Blipdash.Cloud.Server", null, environment, "--listen", $"{Address}", "--data", data.FullName);
        while (running.Process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("Serving ", StringComparison.Ordinal))
            {
                Address = new Uri(line.Split(' ')[^1]);

                // A log that nobody reads would fill its pipe and stop the server.
                _ = running.Process.StandardOutput.ReadToEndAsync();
                return;
            }
        }

        throw new InvalidOperationException($"The server did not start: {running.WaitForExit().Errors}");
    }

    /// <param name="signal">"TERM" to ask it, or "KILL".</param>
    public void Stop(string signal)
    {
        GameProcess.Signal(running!.Process, signal);
        running.WaitForExit();
        running.Dispose();
        running = null;
    }

    public void Dispose()
    {
        running?.Dispose();
        data.Delete(recursive: true);
    }
}
