using System.Collections.Concurrent;
using System.Globalization;
using Kelvanto.Popups;
using static Kelvanto.Bench.Checks;

namespace Kelvanto.Bench;

/// <summary>
/// 200,000 random actions, shared among newcomers and veterans. Arguments: a seed, to run only that seed's share
/// ("all" for every one), and the actions that each monkey takes.
/// </summary>
public sealed class MonkeyBenchmark : Benchmark
{
    private const int Monkeys = 40;
    private const int ActionsEach = 5000;
    private const string EverySeed = "all";

    /// <summary>
    /// Just short of a tutorial, a new theme or a milestone, or just past a door: the adventures panel, the races with
    /// rivals on their boards and with the day's tries spent, the palace cellar, and deeper levels of it with the
    /// day's runs spent or the soul gear grown.
    /// </summary>
    private static readonly VeteranSave[] Veterans =
    [
        new(95),
        new(195),
        new(495),
        new(501),
        new(650) { HasRivals = true },
        new(700) { HasRivals = true, HasRacedToday = true },
        new(995),
        new(4_200) { DelveDepth = 4_000 },
        new(5_495) { DelveDepth = 6_000, HasSpentCellarRuns = true },
        new(9_995) { DelveDepth = 12_501, HasTopSword = true },
    ];

    /// <summary>The popups that the monkey can't be expected to bring up, and why.</summary>
    private static readonly Dictionary<string, string> NotOpenedByPlayers = new()
    {
        ["Loading"] = "Registered, but nothing in the game opens it; the loading scene is a scene.",
        ["Main.DoubleDamageNotice"] = "Registered, but nothing in the game opens it.",
        ["Main.MaxDistance"] = "Registered, but nothing in the game opens it.",
        ["Main.PalaceCellarDungeonEnter"] = "Registered, but the cellar's levels lead to its roll instead.",
    };

    public override string Name => "monkey";

    public override bool IsDefault => false;

    public override void Run(string[] arguments)
    {
        int[] seeds = arguments is [var only, ..] && only != EverySeed
            ? [int.Parse(only, CultureInfo.InvariantCulture)]
            : [.. Enumerable.Range(1, Monkeys)];
        var actionsEach = arguments is [_, var count] ? int.Parse(count, CultureInfo.InvariantCulture) : ActionsEach;
        var screens = new ConcurrentBag<string>();
        var panels = new ConcurrentBag<string>();
        var openedPanels = new ConcurrentBag<string>();
        var hitCells = new ConcurrentBag<(int, int)>();
        var faults = new ConcurrentQueue<Exception>();
        var payments = 0;
        var actionsInPlay = 0;
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.ForEach(seeds, options, seed =>
        {
            using var monkey = seed % 2 == 0
                ? Monkey.AsVeteran(seed, Veterans[seed / 2 % Veterans.Length])
                : Monkey.AsNewcomer(seed);
            try
            {
                monkey.Act(actionsEach);
            }
            catch (InvalidOperationException fault)
            {
                Console.Error.WriteLine($"Seed {seed}: {fault}");
                faults.Enqueue(fault);
            }

            monkey.Screens.ToList().ForEach(screens.Add);
            monkey.Panels.ToList().ForEach(panels.Add);
            monkey.OpenedPanels.ToList().ForEach(openedPanels.Add);
            monkey.HitCells.ToList().ForEach(hitCells.Add);
            Interlocked.Add(ref payments, monkey.Payments);
            Interlocked.Add(ref actionsInPlay, monkey.ActionsInPlay);
        });

        Report("monkey.actions", (seeds.Length - faults.Count) * actionsEach);
        Report("monkey.actions_in_play", actionsInPlay);
        Report("monkey.payments", payments);
        Report("monkey.faults", faults.Count);
        Console.WriteLine($"monkey.screens: {string.Join(' ', screens.Distinct().Order(StringComparer.Ordinal))}");
        var unseenPopups = PopupCatalog.Names.Except(NotOpenedByPlayers.Keys).Except(screens).ToList();
        var unseenPanels = panels.Except(openedPanels).ToList();
        var allCells = Enumerable.Range(0, Monkey.HitColumns)
            .SelectMany(column => Enumerable.Range(0, Monkey.HitRows).Select(row => (column, row)));
        var missedCells = allCells.Except(hitCells).ToList();
        Report("monkey.panels", openedPanels.Distinct().Count());
        Report("monkey.unreached", unseenPopups.Count + unseenPanels.Count);
        Report("monkey.cells_missed", missedCells.Count);
        var unseen = string.Join(' ', unseenPopups.Concat(unseenPanels).Order(StringComparer.Ordinal));
        Console.WriteLine($"monkey.unreached_names: {unseen}");
        if (!faults.IsEmpty)
        {
            throw new InvalidOperationException("The monkey found faults. Give a seed to see one of them again.");
        }

        // One seed alone, or a short run, goes only so far, so only a whole run has to have been everywhere.
        if (seeds.Length == Monkeys && actionsEach >= ActionsEach)
        {
            Require(unseenPopups is [] && unseenPanels is [], $"Never reached: {unseen}");
            Require(missedCells is [], $"No click fell in {missedCells.Count} parts of the screen.");
        }
    }
}
