/*
 * Compares the processor cores that the game process uses over two idle stretches of one run,
 * first in the open field and then with power save switched on from the menu. CoresUsedBy measures
 * both, and the ratio divides the second by the first, so the lower it is, the more is saved.
 */
using System.Diagnostics;

namespace Kelvanto.Bench;

/// <summary>The processor time that the real program takes, left alone, with and without power save.</summary>
public sealed class PowerSaveBenchmark : Benchmark
{
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan Watching = TimeSpan.FromSeconds(8);

    public override string Name => "powersave";

    public override void Run(string[] arguments)
    {
        using var screen = new VirtualScreen();
        using var profile = new BusyProfile();
        using var game = profile.Start(screen);
        var window = profile.EnterField(screen);
        var normal = CoresUsedBy(game.Process);

        profile.Press(window, "Menu", Tone.Quiet);
        profile.Press(window, "PowerSave", Tone.Quiet);
        // The second stretch may begin only when the opaque scrim colour shows here, or it would
        // take in time before power save.
        window.WaitFor(Theme.Scrim with { A = byte.MaxValue }, BusyField.TapPoint with { X = Theme.Line });
        var saving = CoresUsedBy(game.Process);

        Report("powersave.normal_cores", normal);
        Report("powersave.saving_cores", saving);
        Report("powersave.ratio", saving / normal);
    }

    private static double CoresUsedBy(Process process)
    {
        // Settling passes before the counter is made, so that the work of opening or pressing
        // stays out of the figure.
        Thread.Sleep(Settling);
        var cores = new Cores(process);
        Thread.Sleep(Watching);
        return cores.SoFar;
    }
}
