using Kelvanto.Bench;

var chosen = Benchmark.All.Where(benchmark => args is [var name, ..] ? benchmark.Name == name : benchmark.IsDefault)
    .ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine(
        $"The benchmarks are: {string.Join(' ', Benchmark.All.Select(benchmark => benchmark.Name))}");
    return 2;
}

chosen.ForEach(benchmark => benchmark.Run([.. args.Skip(1)]));
return 0;
