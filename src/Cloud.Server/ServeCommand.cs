/*
 * Turns the command line and the environment into one run of the server. Create declares the
 * options and passes their parsed values through SettingsFor to RunAsync, which starts the server
 * and holds it until it is stopped. The address and data folder come from options, while the
 * database connection, limits and operator key are read from the environment.
 */
using System.CommandLine;
using Blipdash.Cloud.Core;

namespace Blipdash.Cloud.Server;

/// <summary>The command that runs a server until it is interrupted.</summary>
internal static class ServeCommand
{
    public static RootCommand Create()
    {
        var listen = new Option<string>("--listen")
        {
            Description = "Where to listen; http://0.0.0.0:5270 lets other machines in.",
            DefaultValueFactory = _ => ServerSettings.DefaultAddress,
        };
        var data = new Option<string>("--data")
        {
            Description = "The folder for the SQLite database and the players' logs.",
            DefaultValueFactory = _ => DefaultDataFolder(),
        };
        var command = new RootCommand(
            $"Runs a Blipdash server, on PostgreSQL if {ServerSettings.PostgresVariable} holds a connection string.")
        {
            listen,
            data,
        };
        // Both values exist even when the options are left out, because each has a default
        // factory. The library cancels the token on Ctrl+C, which reaches the wait in RunAsync.
        command.SetAction((parsed, stop) =>
            RunAsync(SettingsFor(parsed.GetRequiredValue(listen), parsed.GetRequiredValue(data)), stop));
        return command;
    }

    /// <summary>
    /// DoNotVerify returns the path even if the folder does not exist yet. Otherwise it could come
    /// back empty, and the data would land under the current directory.
    /// </summary>
    private static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify),
        "blipdash-server");

    private static ServerSettings SettingsFor(string address, string dataFolder)
    {
        // Found beside the program, so the server can be started from any directory.
        string tables = Path.Combine(AppContext.BaseDirectory, "content", "tables");
        var service = new CloudServiceOptions(Path.GetFullPath(dataFolder), tables, TimeProvider.System)
        {
            Postgres = ServerSettings.Variable(ServerSettings.PostgresVariable),
            Limits = ServerSettings.LimitsFromEnvironment(),
        };
        return new ServerSettings(service)
        {
            Address = address,
            OperatorKey = ServerSettings.Variable(ServerSettings.OperatorKeyVariable),
        };
    }

    /// <summary>
    /// Returns 0 after a shutdown and 1 after a failure that the filter names; other exceptions
    /// pass through to the caller.
    /// </summary>
    private static async Task<int> RunAsync(ServerSettings settings, CancellationToken stop)
    {
        try
        {
            await using var server = await CloudServer.StartAsync(settings);
            Console.WriteLine($"Serving {settings.Service} at {server.Address}");
            await server.WaitForShutdownAsync(stop);
            return 0;
        }
        catch (Exception error) when (error is CloudException or IOException or FormatException
                                          or InvalidOperationException)
        {
            // Only a transient failure has its inner message appended.
            string cause = error is CloudException { IsTransient: true } ? $" {error.InnerException?.Message}" : "";
            await Console.Error.WriteLineAsync($"The server cannot start. {error.Message}{cause}");
            return 1;
        }
    }
}
