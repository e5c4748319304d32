namespace Vantor.Engine.Storage;

/// <summary>
/// Something that is not a file lies where a copy of the preferences is kept, or not a folder where their folder is.
/// </summary>
/// <param name="Place">The path of the copy, or of the folder when <paramref name="IsFolder"/> holds.</param>
/// <param name="IsFolder">Whether the data folder itself is what is not a folder, rather than a copy in it.</param>
public readonly record struct Obstruction(string Place, EntryKind Kind, bool IsFolder = false);
