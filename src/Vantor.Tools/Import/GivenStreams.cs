namespace Vantor.Tools.Import;

/// <summary>
/// The output and error streams that the caller gave the run. One that the caller closed is no stream: the runtime takes its
/// number for a pipe of its own before the run begins, and a line written there would go into that pipe, or fail as though
/// the run had failed. So such a stream takes nothing.
/// </summary>
internal static class GivenStreams
{
    private const int Output = 1;
    private const int Errors = 2;
    private const string Descriptors = "/proc/self/fd";

    /// <summary>Read before anything writes to either, which would open the console's own copies of them.</summary>
    public static (TextWriter Output, TextWriter Errors) Open() =>
        (IsGiven(Output) ? Console.Out : TextWriter.Null, IsGiven(Errors) ? Console.Error : TextWriter.Null);

    /// <summary>Whether the stream is the caller's: open, and not a pipe of which this process holds both ends.</summary>
    private static bool IsGiven(int stream)
    {
        if (!OperatingSystem.IsLinux())
            return true;

        if (Target(stream) is not { } target)
            return false;
        if (!target.StartsWith("pipe:", StringComparison.Ordinal))
            return true;

        var ends = Directory.GetFiles(Descriptors).Select(Number).OfType<int>()
            .Where(descriptor => Target(descriptor) == target)
            .Select(Access)
            .ToHashSet();
        return !(ends.Contains(FileAccess.Read) && ends.Contains(FileAccess.Write));
    }

    private static int? Number(string path) => int.TryParse(Path.GetFileName(path), out var number) ? number : null;

    private static string? Target(int descriptor)
    {
        try
        {
            return new FileInfo($"{Descriptors}/{descriptor}").LinkTarget;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>The way the descriptor was opened, from the low bits of its flags, which the system writes in octal.</summary>
    private static FileAccess? Access(int descriptor)
    {
        try
        {
            var flags = File.ReadLines($"/proc/self/fdinfo/{descriptor}")
                .FirstOrDefault(line => line.StartsWith("flags:", StringComparison.Ordinal));
            return flags is null ? null : (Convert.ToInt32(flags["flags:".Length..].Trim(), 8) & 3) switch
            {
                0 => FileAccess.Read,
                1 => FileAccess.Write,
                _ => FileAccess.ReadWrite,
            };
        }
        catch (IOException)
        {
            return null;
        }
    }
}
