namespace Vantor.Engine.Storage;

/// <summary>
/// Small values by key that outlast the run. They reach the disk at a flush, and on pause, focus change and quit.
/// </summary>
public static class Preferences
{
    internal static PreferenceStore Store { get; set; } = new(null);

    /// <summary>True from a write that failed, as on a full disk or a read-only folder, until one succeeds.</summary>
    public static bool IsFailing => Failure != SaveFailure.None;

    /// <summary>Why writes fail, while <see cref="IsFailing"/> holds. Safe to read on any thread.</summary>
    public static SaveFailure Failure => Store.Failure;

    /// <summary>
    /// How many times writes have begun to fail: a failure that follows a good write is a new one, even when the two came
    /// in between two frames and its cause is the same. Read it before <see cref="Failure"/>.
    /// </summary>
    public static int FailuresBegun => Store.FailuresBegun;

    /// <summary>
    /// Where the file of this run's values now lies, when neither it nor its previous copy could be read at the start,
    /// so that every value began afresh; null otherwise.
    /// </summary>
    public static string? SetAsideFile => Store.SetAsideFile;

    /// <summary>
    /// Where the newest file lies, when it could not be read at the start and its previous copy gave this run's values in
    /// its place; null otherwise.
    /// </summary>
    public static string? SetAsideNewestFile => Store.SetAsideNewestFile;

    /// <summary>
    /// Where the file of this run's values lies, when it could not be read at the start for want of permission, or it
    /// was missing or damaged and its previous copy could not: both are left as they are, and nothing is written over
    /// them in this run; null otherwise.
    /// </summary>
    public static string? LockedFile => Store.LockedFile;

    /// <summary>
    /// The folder of this run's values, when it may not be listed or searched, so that none of its files could be read
    /// at the start: nothing in it is changed, and nothing is written into it in this run; null otherwise.
    /// </summary>
    public static string? LockedFolder => Store.LockedFolder;

    /// <summary>
    /// What lies where this run's values would come from, when it is no file, or in place of their folder, when that is
    /// no folder: it is left as it is, and nothing is written over it in this run; null otherwise.
    /// </summary>
    public static Obstruction? Obstruction => Store.Obstruction;

    /// <summary>
    /// False when the start left the data folder alone for the whole run, since it could not be read or is no folder:
    /// every writer into it asks first, so that nothing goes into it even once it is mended. Safe to read on any thread.
    /// </summary>
    public static bool MayWriteIntoFolder => Store.MayWriteIntoFolder;

    public static bool Has(string key) => Store.Get(key) is not null;

    public static int GetInt(string key, int fallback = 0) => Store.Get(key) is int value ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) => Store.Get(key) is float value ? value : fallback;

    public static string GetString(string key, string fallback = "") => Store.Get(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void Delete(string key) => Store.Set(key, null);

    public static void DeleteAll() => Store.Clear();

    /// <summary>
    /// Lets the values of a start that could read no file reach the disk. Until then a flush keeps them in memory, so
    /// that the next start still finds only the file that could not be read, and tells of it again.
    /// </summary>
    public static void StartAnew() => Store.StartAnew();

    /// <summary>Has the present values written in the background; cheap, and free when nothing changed.</summary>
    public static void Flush() => Store.Flush();
}
