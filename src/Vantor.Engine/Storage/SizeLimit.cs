namespace Vantor.Engine.Storage;

/// <summary>The most that a file of the data folder may hold. A larger one is taken for damaged, and is never read.</summary>
/// <param name="FileKind">What the file is, as its refusal says it: "a preferences file".</param>
public readonly record struct SizeLimit(long LargestBytes, string FileKind)
{
    public const long MiB = 1024 * 1024;

    /// <summary>Why a file of that length is refused; whoever tells it names the file.</summary>
    public string Refusal(long bytes) => $"It is {bytes} bytes long, more than {FileKind} ever is.";
}
