namespace Blipdash.Desktop.Tests;

/// <summary>
/// Tests that start programs, and tests of the profile's lock. A program starting forks this process, and for a
/// moment the copy holds every lock that this process holds, so the two kinds must not run side by side.
/// </summary>
[CollectionDefinition(Name)]
public sealed class StartedProcesses
{
    public const string Name = "Started processes";
}
