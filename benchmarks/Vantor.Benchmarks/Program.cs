using System.Diagnostics;
using Vantor.Benchmarks;

// Options such as "--minutes=5" go to whichever benchmark reads them.
string[] names = [.. args.Where(arg => !arg.StartsWith("--", StringComparison.Ordinal))];
Benchmark.Options = [.. args.Except(names)];
Benchmark[] chosen = [.. Benchmark.All.Where(benchmark => names.Length == 0 || names.Contains(benchmark.Name))];
if (chosen.Length == 0)
{
    Console.Error.WriteLine($"The benchmarks are: {string.Join(' ', Benchmark.All.Select(benchmark => benchmark.Name))}");
    return 2;
}

if (names.Length == 1)
{
    chosen[0].Run();
    return 0;
}

// Each gets a process of its own, since the game keeps its managers in statics.
return chosen.Max(benchmark =>
{
    using var process = Process.Start(
        Path.Combine(AppContext.BaseDirectory, "Vantor.Benchmarks"), [benchmark.Name, .. Benchmark.Options]);
    process.WaitForExit();
    return process.ExitCode;
});
