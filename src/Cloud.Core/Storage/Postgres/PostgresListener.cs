using Npgsql;

namespace Blipdash.Cloud.Core;

/// <summary>Hears of the commits of every server on the database, this one included, and fires the watches.</summary>
internal sealed class PostgresListener : IDisposable
{
    private const string Channel = "blipdash_changes";
    private const int KeepAliveSeconds = 30;

    private static readonly TimeSpan ReconnectDelay = TimeSpan.FromSeconds(1);

    private readonly CancellationTokenSource closing = new();
    private readonly string connectionString;
    private readonly WatchRegistry watches;

    public PostgresListener(string connectionString, WatchRegistry watches)
    {
        var settings = new NpgsqlConnectionStringBuilder(connectionString)
        {
            Pooling = false,
            KeepAlive = KeepAliveSeconds,
        };
        this.connectionString = settings.ConnectionString;
        this.watches = watches;
        _ = Task.Run(KeepListeningAsync);
    }

    /// <summary>Part of a write's transaction: the news goes out if and when that commits.</summary>
    public static Statement Announce(string[] paths) =>
        new("SELECT pg_notify($1, path) FROM unnest($2::text[]) AS path", Channel, paths);

    public void Dispose() => closing.Cancel();

    private async Task KeepListeningAsync()
    {
        while (!closing.IsCancellationRequested)
        {
            try
            {
                await ListenAsync();
            }
            catch (Exception error) when (PostgresStore.IsTrouble(error) || error is OperationCanceledException)
            {
                // The requests that fail meanwhile report the outage, and listening again makes up for what was missed.
                await Task.Delay(ReconnectDelay, closing.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            }
        }
    }

    private async Task ListenAsync()
    {
        await using var connection = new NpgsqlConnection(connectionString);
        connection.Notification += (_, news) => watches.Changed(news.Payload);
        await connection.OpenAsync(closing.Token);
        await using (var listen = new NpgsqlCommand($"LISTEN {Channel}", connection))
        {
            await listen.ExecuteNonQueryAsync(closing.Token);
        }

        watches.FireAll();
        while (true)
        {
            await connection.WaitAsync(closing.Token);
        }
    }
}
