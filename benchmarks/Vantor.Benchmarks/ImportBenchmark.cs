using System.Diagnostics;
using Vantor.Tools.Import;

namespace Vantor.Benchmarks;

/// <summary>The tools' "import" of the shipped sheets, checks and opponent tuning included, into a copy of the content.</summary>
internal sealed class ImportBenchmark : Benchmark
{
    public override void Run()
    {
        var copy = Directory.CreateTempSubdirectory("vantor-import-bench-");
        try
        {
            var content = CopyContent(copy.FullName);
            var (output, clock) = (Console.Out, Stopwatch.StartNew());
            Console.SetOut(TextWriter.Null);
            var exitCode = ImportCommand.Run(content);
            clock.Stop();
            Console.SetOut(output);
            if (exitCode != 0)
                throw new InvalidOperationException("The shipped sheets did not import.");

            Report("import_s", clock.Elapsed.TotalSeconds);
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }

    /// <summary>The import rewrites the documents in the content it is given, and reads the rest.</summary>
    private static string CopyContent(string folder)
    {
        var content = Path.Combine(folder, "content");
        foreach (var file in Directory.GetFiles(App.ContentFolder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(content, Path.GetRelativePath(App.ContentFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return content;
    }
}
