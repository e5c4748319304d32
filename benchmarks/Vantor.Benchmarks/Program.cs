using System.Diagnostics;
using Vantor.Benchmarks;

Benchmark[] chosen = [.. Benchmark.All.Where(benchmark => args.Length == 0 || args.Contains(benchmark.Name))];
if (chosen.Length == 0)
{
    Console.Error.WriteLine($"The benchmarks are: {string.Join(' ', Benchmark.All.Select(benchmark => benchmark.Name))}");
    return 2;
}

if (args.Length == 1)
{
    chosen[0].Run();
    return 0;
}

// Each gets a process of its own, since the game keeps its managers in statics.
return chosen.Max(benchmark =>
{
    using var process = Process.Start(Path.Combine(AppContext.BaseDirectory, "Vantor.Benchmarks"), benchmark.Name);
    process.WaitForExit();
    return process.ExitCode;
});
