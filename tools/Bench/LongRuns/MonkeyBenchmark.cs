using System.Collections.Concurrent;
using System.Globalization;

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

    public override string Name => "monkey";

    public override bool IsDefault => false;

    public override void Run(string[] arguments)
    {
        int[] seeds = arguments is [var only]
            ? [int.Parse(only, CultureInfo.InvariantCulture)]
            : [.. Enumerable.Range(1, Monkeys)];
        var screens = new ConcurrentBag<string>();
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
            Interlocked.Add(ref payments, monkey.Payments);
            Interlocked.Add(ref actionsInPlay, monkey.ActionsInPlay);
        });

        Report("monkey.actions", (seeds.Length - faults.Count) * ActionsEach);
        Report("monkey.actions_in_play", actionsInPlay);
        Report("monkey.payments", payments);
        Report("monkey.faults", faults.Count);
        Console.WriteLine($"monkey.screens: {string.Join(' ', screens.Distinct().Order(StringComparer.Ordinal))}");
        if (!faults.IsEmpty)
        {
            throw new InvalidOperationException("The monkey found faults. Give a seed to see one of them again.");
        }
    }
}
