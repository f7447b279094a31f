using System.Reflection;
using Xunit.Sdk;

namespace Blipdash.Cloud.Tests;

/// <summary>The ways in which a game can reach the services.</summary>
public enum Hosting
{
    Embedded,
    ServerOnSqlite,
    ServerOnPostgres,
}

/// <summary>Runs a theory in this process, on SQLite.</summary>
public sealed class EmbeddedAttribute : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[Hosting.Embedded]];
}

/// <summary>Runs a theory over the network, on PostgreSQL.</summary>
public sealed class OnPostgresAttribute : DataAttribute
{
    public OnPostgresAttribute() => Skip = PostgresCluster.ReasonToSkip;

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[Hosting.ServerOnPostgres]];
}
