namespace Vantor.Engine.Storage;

/// <summary>What keeps the preferences from reaching the disk, so that the player can be told what to mend.</summary>
public enum SaveFailure
{
    /// <summary>The last write succeeded, or none was tried.</summary>
    None,

    /// <summary>The folder or the disk refused the file: it is full or read-only, for instance.</summary>
    Storage,

    /// <summary>A copy there could not be read at the start, and the write would go over it.</summary>
    UnreadableCopy,

    /// <summary>The values take more room than a file that can be read back.</summary>
    TooLarge,
}
