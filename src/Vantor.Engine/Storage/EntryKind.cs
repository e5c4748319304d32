namespace Vantor.Engine.Storage;

/// <summary>What lies where the game keeps one of its files, as far as reading or replacing that file goes.</summary>
public enum EntryKind
{
    /// <summary>Nothing: the file may be made there.</summary>
    Missing,

    /// <summary>An ordinary file, or a link to one.</summary>
    File,

    /// <summary>A folder, or a link to one.</summary>
    Folder,

    /// <summary>A link to a place where nothing is, such as a drive that is not connected.</summary>
    LinkToNowhere,

    /// <summary>A link that leads back to itself, through other links or none.</summary>
    LinkLoop,

    /// <summary>A pipe, a socket or a device, or a link to one: none holds a saved file, and a pipe holds up its reader.</summary>
    SpecialFile,

    /// <summary>A part of the path before the file's name is a file, not a folder.</summary>
    NotInAFolder,

    /// <summary>
    /// A link to a file elsewhere, at the name of a file that the game makes anew: the game never writes through it.
    /// </summary>
    Link,

    /// <summary>
    /// A file that may not be removed, in a folder that takes changes: immutable, or another user's in a folder that keeps
    /// each user's files to that user.
    /// </summary>
    FixedFile,

    /// <summary>The folder may not be searched, so only opening the file tells what it is.</summary>
    Unknown,
}
