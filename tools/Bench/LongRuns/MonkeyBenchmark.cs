using System.Collections.Concurrent;
using System.Globalization;
using Kelvanto.Popups;
using static Kelvanto.Bench.Checks;

namespace Kelvanto.Bench;

/// <summary>
/// 200,000 random actions, shared among newcomers and veterans. An argument runs only that seed's share.
/// </summary>
public sealed class MonkeyBenchmark : Benchmark
{
    private const int Monkeys = 40;
    private const int ActionsEach = 5000;

    /// <summary>Just short of a tutorial, a new theme or a milestone.</summary>
    private static readonly ulong[] VeteranDistances = [95, 195, 495, 995, 5495, 9995];

    /// <summary>The popups that the monkey can't be expected to bring up, and why.</summary>
    private static readonly Dictionary<string, string> NotOpenedByPlayers = new()
    {
        ["Contents.InitContentTrackTutorial"] = "Registered, but nothing in the game opens it.",
        ["Loading"] = "Registered, but nothing in the game opens it; the loading scene is a scene.",
        ["Main.DoubleDamageNotice"] = "Registered, but nothing in the game opens it.",
        ["Main.FriendsLevel10Tutorial"] = "Registered, but nothing in the game opens it.",
        ["Main.10kmReward"] = "Paid past the boss at 10 km, which no veteran beats within its share of the actions.",
    };

    public override string Name => "monkey";

    public override bool IsDefault => false;

    public override void Run(string[] arguments)
    {
        int[] seeds = arguments is [var only]
            ? [int.Parse(only, CultureInfo.InvariantCulture)]
            : [.. Enumerable.Range(1, Monkeys)];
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
                ? Monkey.AsVeteran(seed, VeteranDistances[seed / 2 % VeteranDistances.Length])
                : Monkey.AsNewcomer(seed);
            try
            {
                monkey.Act(ActionsEach);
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

        Report("monkey.actions", (seeds.Length - faults.Count) * ActionsEach);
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
        if (!faults.IsEmpty)
        {
            throw new InvalidOperationException("The monkey found faults. Give a seed to see one of them again.");
        }

        // One seed alone goes only so far, so only a whole run has to have been everywhere.
        if (seeds.Length == Monkeys)
        {
            var unseen = string.Join(' ', unseenPopups.Concat(unseenPanels));
            Require(unseenPopups is [] && unseenPanels is [], $"Never reached: {unseen}");
            Require(missedCells is [], $"No click fell in {missedCells.Count} parts of the screen.");
        }
    }
}
