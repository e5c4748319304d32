using System.Diagnostics;

namespace Vantor.Tests;

/// <summary>
/// Imports that run at the same time in one temporary folder, as the builds of a busy machine do: each makes, and
/// removes, a scratch folder there, and clears what killed runs left.
/// </summary>
public sealed class ImportRunsAtOnceTests
{
    private const int Rounds = 50;
    private const int RunsAtOnce = 8;
    private const string ScratchPrefix = "vantor-import-run-";

    /// <summary>
    /// Half the runs import a whole content, each its own or all one, and half stop at once on a sheet list of nothing,
    /// so that one run's start often meets another's end. A disk without room has, beyond its filler, room for the folders
    /// of a few runs only.
    /// </summary>
    [Theory]
    [InlineData("an ordinary disk", null, false)]
    [InlineData("a full disk", "size=256k,nr_inodes=8", false)]
    [InlineData("an ordinary disk, into one content", null, true)]
    public void Every_run_ends_in_its_documents_or_a_plain_refusal_and_leaves_no_scratch_folder(
        string disk, string? mountOptions, bool oneContent)
    {
        var folder = Directory.CreateTempSubdirectory("vantor-import-").FullName;
        try
        {
            var temporary = Directory.CreateDirectory(Path.Combine(folder, "tmp")).FullName;
            var results = Directory.CreateDirectory(Path.Combine(folder, "results")).FullName;
            for (var run = 1; run <= RunsAtOnce; run += 2)
            {
                ImportTests.CopySheets(Path.Combine(folder, $"whole{run}"));
                var quick = ImportTests.CopySheets(Path.Combine(folder, $"quick{run + 1}"));
                File.WriteAllText(Path.Combine(quick, "sheets", "tsvcfg.json"), "[]");
            }

            RunRounds(folder, temporary, results, mountOptions, oneContent);

            var wrong = new List<string>();
            for (var round = 1; round <= Rounds; round++)
            {
                for (var run = 1; run <= RunsAtOnce; run++)
                {
                    var said = Said(results, round, run);
                    if (Verdict(said, isWhole: run % 2 == 1, mountOptions is not null, oneContent) is { } verdict)
                        wrong.Add($"round {round}, run {run}: {verdict}");
                }
            }

            Assert.True(wrong.Count == 0, $"On {disk}, {wrong.Count} runs went wrong, first:\n{string.Join('\n', wrong.Take(5))}");
            Assert.Equal("", File.ReadAllText(Path.Combine(results, "left")).Trim());
            foreach (var document in ImportTests.Documents)
            {
                var shipped = File.ReadAllText(Path.Combine(App.ContentFolder, document));
                for (var run = 1; run <= RunsAtOnce; run += 2)
                {
                    var written = File.ReadAllText(Path.Combine(folder, $"whole{run}", "content", document));
                    Assert.True(written == shipped || ((mountOptions is not null || (oneContent && run > 1)) && written == "old"), $"whole{run}'s {document}");
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Null when the run ended as it may: its documents written, or refused in one plain sentence.</summary>
    private static string? Verdict((int Exit, string Output, string Errors) said, bool isWhole, bool isDiskFull, bool oneContent)
    {
        var (exit, output, errors) = said;
        if (errors.Contains("Unhandled", StringComparison.Ordinal) || errors.Contains("   at ", StringComparison.Ordinal))
            return $"exit {exit}, {errors}";

        var noScratch = isDiskFull && errors.StartsWith("The import can't make a folder of its own to run in, in ", StringComparison.Ordinal);
        var another = oneContent && errors.StartsWith("Another import is writing the documents of ", StringComparison.Ordinal);
        return (exit, isWhole) switch
        {
            (0, true) when output.Contains("Wrote ", StringComparison.Ordinal) && errors == "" => null,
            (1, false) when errors.StartsWith("The sheet list ", StringComparison.Ordinal) || noScratch => null,
            (1, true) when noScratch || another => null,
            _ => $"exit {exit}, said \"{output}\" and \"{errors}\"",
        };
    }

    /// <summary>
    /// Runs the rounds in a shell, inside a mount namespace of its own where the temporary folder is a small disk, whose
    /// bytes and all but a few of whose files a filler takes.
    /// </summary>
    private static void RunRounds(string folder, string temporary, string results, string? mountOptions, bool oneContent)
    {
        const string Script = """
            set -e
            tmp="$1"; folder="$2"; results="$3"; tool="$4"
            if [ -n "$6" ]; then
                mount -t tmpfs -o "$6" vantor-import-runs "$tmp"
                head -c 1048576 /dev/zero >"$tmp/filler" 2>/dev/null || true
                : >"$tmp/filler1"; : >"$tmp/filler2"
            fi
            for round in $(seq "$5"); do
                for run in $(seq "$7"); do
                    content="$folder/quick$run/content"
                    [ $((run % 2)) = 1 ] && content="$folder/whole$([ "$9" = one ] && echo 1 || echo "$run")/content"
                    (
                        set +e
                        TMPDIR="$tmp" "$tool" import "$content" >"$results/$round-$run.out" 2>"$results/$round-$run.err"
                        echo $? >"$results/$round-$run.exit"
                    ) &
                done
                wait
            done
            ls "$tmp" | grep "^$8" >"$results/left" || true
            """;
        var tool = Path.Combine(AppContext.BaseDirectory, "Vantor.Tools");
        string[] arguments = ["sh", "-c", Script, "sh", temporary, folder, results, tool, $"{Rounds}", mountOptions ?? "", $"{RunsAtOnce}", ScratchPrefix, oneContent ? "one" : "own"];
        string[] namespaces = Environment.UserName == "root" ? ["--mount"] : ["--user", "--map-root-user", "--mount"];
        using var shell = Process.Start(new ProcessStartInfo(mountOptions is null ? "sh" : "unshare", mountOptions is null ? arguments[1..] : [.. namespaces, .. arguments])
        {
            RedirectStandardError = true,
        })!;
        var failure = shell.StandardError.ReadToEnd();
        shell.WaitForExit();
        Assert.True(shell.ExitCode == 0, failure);
    }

    private static (int Exit, string Output, string Errors) Said(string results, int round, int run)
    {
        string Read(string what) => File.ReadAllText(Path.Combine(results, $"{round}-{run}.{what}")).Trim();
        return (int.Parse(Read("exit")), Read("out"), Read("err"));
    }
}
