using System.Globalization;

namespace Kelvanto.Bench;

/// <summary>One measurement or long run. The program finds every one by itself.</summary>
public abstract class Benchmark
{
    public static IReadOnlyList<Benchmark> All =>
    [
        .. typeof(Benchmark).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
            .Select(type => (Benchmark)Activator.CreateInstance(type)!)
            .OrderBy(benchmark => benchmark.Name, StringComparer.Ordinal),
    ];

    public abstract string Name { get; }

    /// <summary>
    /// Whether it runs when no name is given. The long runs, and what only other benchmarks start, don't.
    /// </summary>
    public virtual bool IsDefault => true;

    /// <summary>Prints its figures. A fault that it finds is thrown.</summary>
    public abstract void Run(string[] arguments);

    /// <summary>
    /// Runs it, and for a group of figures, prints the machine's load as it began and as it ended beside them. What
    /// only another benchmark starts speaks to it alone.
    /// </summary>
    public void Measure(string[] arguments)
    {
        if (IsDefault)
        {
            Report($"{Name}.load_at_start", MachineLoad.LastMinute);
        }

        Run(arguments);
        if (IsDefault)
        {
            Report($"{Name}.load_at_end", MachineLoad.LastMinute);
        }
    }

    internal static void Report(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###}"));
}
