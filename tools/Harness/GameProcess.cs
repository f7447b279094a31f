using System.Diagnostics;

namespace Kelvanto.Harness;

/// <summary>A program of ours in a process of its own.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly Task<string> errors;

    /// <param name="program">The name of an assembly beside this one, such as "Blipdash".</param>
    /// <param name="display">The X display, or null for none.</param>
    /// <param name="arguments">Its command line.</param>
    public GameProcess(string program, string? display, params string[] arguments)
        : this(program, display, new Dictionary<string, string?>(), arguments)
    {
    }

    /// <param name="program">The name of an assembly beside this one, such as "Blipdash".</param>
    /// <param name="display">The X display, or null for none.</param>
    /// <param name="environment">Variables to set, or to remove with null, after the usual ones.</param>
    /// <param name="arguments">Its command line.</param>
    public GameProcess(
        string program, string? display, IReadOnlyDictionary<string, string?> environment, params string[] arguments)
    {
        var start = new ProcessStartInfo(
            "dotnet", [Path.Combine(AppContext.BaseDirectory, program + ".dll"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = null;
        start.Environment["ALSOFT_DRIVERS"] = "null";
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        Process = Process.Start(start)!;
        errors = Task.Run(Process.StandardError.ReadToEnd);
    }

    public Process Process { get; }

    public static void Signal(Process process, string signal)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{signal} {process.Id}"]);
        kill.WaitForExit();
    }

    /// <summary>The assemblies that the running program has loaded, by file name, as Linux lists what it maps.</summary>
    public IReadOnlySet<string> LoadedAssemblies() => File.ReadLines($"/proc/{Process.Id}/maps")
        .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries).ElementAtOrDefault(5))
        .OfType<string>()
        .Where(path => path.EndsWith(".dll", StringComparison.Ordinal))
        .Select(Path.GetFileNameWithoutExtension)
        .OfType<string>()
        .ToHashSet();

    /// <summary>
    /// Those of <see cref="LoadedAssemblies"/> that read SVG or reach a network, which a game on its own store has no
    /// use for.
    /// </summary>
    public IEnumerable<string> LoadedNetworkingOrSvg() => LoadedAssemblies()
        .Where(name => name.StartsWith("Svg.", StringComparison.Ordinal) || name.StartsWith("System.Net.", StringComparison.Ordinal))
        .Order();

    public (int ExitCode, string Errors) WaitForExit() => Process.WaitForExit(Patience)
        ? (Process.ExitCode, errors.Result.Trim())
        : throw new TimeoutException("The program did not end.");

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }
}
