using Blipdash.Cloud.Core;

namespace Blipdash.Cloud.Server;

/// <summary>How a server is run.</summary>
public sealed class ServerSettings(CloudServiceOptions service)
{
    public const string DefaultAddress = "http://127.0.0.1:5270";

    // Secrets come from the environment, because anyone on the machine can read a command line.
    public const string PostgresVariable = "BLIPDASH_POSTGRES";
    public const string OperatorKeyVariable = "BLIPDASH_OPERATOR_KEY";
    public const string VariablePrefix = "BLIPDASH_";

    public CloudServiceOptions Service => service;

    /// <summary>Where to listen. Port 0 picks a free one.</summary>
    public string Address { get; init; } = DefaultAddress;

    /// <summary>Without one, nobody is an operator.</summary>
    public string? OperatorKey { get; init; }

    public LogLevel LogLevel { get; init; } = LogLevel.Warning;

    /// <summary>The limits, each of which "BLIPDASH_Limits__Name" may change.</summary>
    internal static ServiceLimits LimitsFromEnvironment() =>
        new ConfigurationBuilder().AddEnvironmentVariables(VariablePrefix).Build()
            .GetSection("Limits").Get<ServiceLimits>() ?? new ServiceLimits();

    internal static string? Variable(string name) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : null;
}
