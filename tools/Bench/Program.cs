using System.Diagnostics;
using Blipdash.Desktop;
using Kelvanto.Bench;

// The groups that draw in this process do so as the game does.
NativeHeap.ShareArenas();

if (args is [var name, ..])
{
    var named = Benchmark.All.SingleOrDefault(benchmark => benchmark.Name == name);
    if (named is null)
    {
        Console.Error.WriteLine(
            $"The benchmarks are: {string.Join(' ', Benchmark.All.Select(benchmark => benchmark.Name))}");
        return 2;
    }

    named.Measure([.. args.Skip(1)]);
    return 0;
}

// Each group in a fresh process of its own, so that none finds code that another has already compiled and warmed.
// One that fails doesn't keep the others from being measured.
List<string> failed = [];
foreach (var benchmark in Benchmark.All.Where(benchmark => benchmark.IsDefault))
{
    using var group = Process.Start(
        "dotnet", [Path.Combine(AppContext.BaseDirectory, "Blipdash.Bench.dll"), benchmark.Name]);
    group.WaitForExit();
    if (group.ExitCode != 0)
    {
        failed.Add(benchmark.Name);
    }
}

if (failed is not [])
{
    Console.Error.WriteLine($"These groups failed: {string.Join(' ', failed)}");
    return 1;
}

return 0;
