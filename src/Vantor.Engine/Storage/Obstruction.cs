namespace Vantor.Engine.Storage;

/// <summary>
/// Something that is not a file lies where a copy of the preferences is kept, or not a folder where their folder is.
/// </summary>
/// <param name="Place">
/// The path of the copy, or of the folder when <paramref name="Kind"/> is <see cref="EntryKind.NotInAFolder"/>.
/// </param>
public readonly record struct Obstruction(string Place, EntryKind Kind);
