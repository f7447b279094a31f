using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace Blipdash.Cloud.Tests;

/// <summary>One PostgreSQL for the whole test run: the one named in the environment, or a throw-away cluster.</summary>
internal static class PostgresCluster
{
    private const string Variable = "BLIPDASH_TEST_POSTGRES";
    private const int StartAttempts = 3;

    // The script stops the cluster when its standard input closes, which it does however the test run ends.
    private const string Script = """
        bin=$1 port=$2 data=$(mktemp -d)
        trap '"$bin/pg_ctl" -D "$data/db" -m immediate stop >/dev/null 2>&1; rm -rf "$data"' EXIT
        trap exit INT TERM HUP PIPE
        "$bin/initdb" -D "$data/db" -U tests -A trust -E UTF8 --no-locale --no-sync >&2 &&
        "$bin/pg_ctl" -D "$data/db" -l "$data/log" -w -t 120 \
            -o "-h 127.0.0.1 -p $port -k '' -c fsync=off -c max_connections=300" start >&2 &&
        echo ready && read -r _
        """;

    private static readonly Lazy<(string ConnectionString, Process? Keeper)> Cluster = new(Start);

    /// <summary>Null where the tests must run: a build server without PostgreSQL fails rather than skips.</summary>
    public static string? ReasonToSkip =>
        Given is null && FindBinaries() is null && Environment.GetEnvironmentVariable("CI") != "true"
            ? $"PostgreSQL is not installed, and {Variable} holds no connection string."
            : null;

    private static string? Given =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } given ? given : null;

    /// <summary>A connection string under which everything happens in the given schema.</summary>
    public static string ConnectionTo(string schema) =>
        new NpgsqlConnectionStringBuilder(Cluster.Value.ConnectionString)
        {
            SearchPath = schema,
            ApplicationName = schema,
            MaxPoolSize = 10,
            Timeout = 60,
        }.ConnectionString;

    public static void Execute(string sql)
    {
        using var connection = new NpgsqlConnection(ConnectionTo("public"));
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    private static string? FindBinaries()
    {
        const string Debian = "/usr/lib/postgresql";
        string[] versions = Directory.Exists(Debian) ? Directory.GetDirectories(Debian) : [];
        string[] searchPath = Environment.GetEnvironmentVariable("PATH")?.Split(Path.PathSeparator) ?? [];
        return versions.Select(version => Path.Combine(version, "bin"))
            .Concat(searchPath)
            .FirstOrDefault(folder => File.Exists(Path.Combine(folder, "initdb")));
    }

    private static (string, Process?) Start()
    {
        if (Given is { } given)
        {
            return (given, null);
        }

        string binaries = FindBinaries() ?? throw new InvalidOperationException("PostgreSQL is not installed.");
        string complaint = "";

        // Another program may take the port between our finding it free and the cluster's binding it.
        for (int attempt = 0; attempt < StartAttempts; attempt++)
        {
            int port = FreePort();
            var keeper = Process.Start(KeeperFor(binaries, port))!;
            if (keeper.StandardOutput.ReadLine() == "ready")
            {
                return ($"Host=127.0.0.1;Port={port};Username=tests;Database=postgres", keeper);
            }

            complaint = keeper.StandardError.ReadToEnd();
        }

        throw new InvalidOperationException($"PostgreSQL did not start: {complaint}");
    }

    private static ProcessStartInfo KeeperFor(string binaries, int port) =>
        new("/bin/sh", ["-c", Script, "sh", binaries, $"{port}"])
        {
            // PostgreSQL refuses to run as root.
            UserName = Environment.IsPrivilegedProcess ? "postgres" : "",
            Environment = { ["TMPDIR"] = "/tmp" },
            WorkingDirectory = "/",
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
