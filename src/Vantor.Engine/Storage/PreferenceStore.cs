using System.Collections.Immutable;

namespace Vantor.Engine.Storage;

/// <summary>The values in memory, and the background writer that brings snapshots of them to their file.</summary>
internal sealed class PreferenceStore
{
    private readonly PreferenceFile? file;
    private ImmutableDictionary<string, object> values;
    private ImmutableDictionary<string, object> written;
    private volatile ImmutableDictionary<string, object> flushed;
    private Task writing = Task.CompletedTask;

    // A start that found no readable file keeps what it sets in memory until the player has been told.
    private bool isHeld;

    /// <param name="file">Null keeps the values in memory only.</param>
    public PreferenceStore(PreferenceFile? file)
    {
        this.file = file;
        values = written = flushed = file?.Read() ?? ImmutableDictionary<string, object>.Empty;
        isHeld = SetAsideFile is not null || LockedFile is not null || LockedFolder is not null || Obstruction is not null;
    }

    public SaveFailure Failure => file?.Failure ?? SaveFailure.None;

    public int FailuresBegun => file?.FailuresBegun ?? 0;

    public string? SetAsideFile => file?.SetAsideFile;

    public string? SetAsideNewestFile => file?.SetAsideNewestFile;

    public string? LockedFile => file?.LockedFile;

    public string? LockedFolder => file?.LockedFolder;

    public Obstruction? Obstruction => file?.Obstruction;

    public bool MayWriteIntoFolder => file?.MayWriteIntoFolder ?? true;

    public object? Get(string key) => values.TryGetValue(key, out object? value) ? value : null;

    public void Set(string key, object? value) => values = value is null ? values.Remove(key) : values.SetItem(key, value);

    public void Clear() => values = values.Clear();

    public void StartAnew()
    {
        isHeld = false;
        Flush();
    }

    public void Flush()
    {
        if (isHeld)
        {
            return;
        }

        flushed = values;
        if (file is not null && (flushed != written || !writing.IsCompleted))
        {
            writing = writing.ContinueWith(_ => WriteNewest(file), TaskScheduler.Default);
        }
    }

    public void WaitForWrites() => writing.Wait();

    // A failed write leaves "written" behind, so the next flush tries again.
    private void WriteNewest(PreferenceFile target)
    {
        ImmutableDictionary<string, object> snapshot = flushed;
        if (snapshot != written && target.TryWrite(snapshot))
        {
            written = snapshot;
        }
    }
}
