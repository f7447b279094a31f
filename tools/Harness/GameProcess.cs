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
