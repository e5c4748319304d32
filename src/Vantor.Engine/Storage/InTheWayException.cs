namespace Vantor.Engine.Storage;

/// <summary>Something other than a file of the game's own lies where it keeps one, and is left as it is.</summary>
public sealed class InTheWayException(string path, EntryKind kind)
    : IOException($"{path} is {FileEntry.Describe(kind)}, so it is left as it is.")
{
    public string Place { get; } = path;

    public EntryKind Kind { get; } = kind;
}
