namespace Vantor.Engine.Storage;

/// <summary>What keeps the preferences from reaching the disk, so that the player can be told what to mend.</summary>
public enum SaveFailure
{
    /// <summary>The last write succeeded, or none was tried.</summary>
    None,

    /// <summary>The folder or the disk refused the file, since it is full or read-only, or may not be written.</summary>
    Storage,

    /// <summary>A copy there could not be read at the start, and the write would go over it.</summary>
    UnreadableCopy,

    /// <summary>The values take more room than a file that can be read back.</summary>
    TooLarge,

    /// <summary>
    /// Something other than a saved file lies where a copy is kept, or other than a folder where the folder is: a write
    /// would go over it, or could not be made.
    /// </summary>
    InTheWay,

    /// <summary>
    /// The lock that keeps other copies of the game out can't be taken, so one of them might be saving the career.
    /// </summary>
    NoLock,

    /// <summary>Another copy of the game holds the lock on the folder.</summary>
    OtherCopy,

    /// <summary>Another copy of the game has saved the career since this one read it, and a write would go over that.</summary>
    SavedByOtherCopy,

    /// <summary>The data folder's path is so long that the system can't name a file of the save inside it.</summary>
    NameTooLong,

    /// <summary>The folder takes new files, but the newest copy there may be neither replaced nor removed.</summary>
    FixedCopy,

    /// <summary>The system refused the file for a cause that has no words of its own here; the log tells the system's.</summary>
    Other,
}
