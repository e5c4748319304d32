/*
 * Keeps a queue of sheets and downloads them through TSVManager, one at a time with a pause
 * between them. Update starts the first entry when the queue is running, no file is under way and
 * no delay is pending; the callbacks then set the next delay or stop the queue. A file stays
 * queued while it downloads and leaves the queue when it finishes, fails or is cancelled. Without
 * regular calls to Update, delays don't run down and waiting files don't start.
 */
namespace Quelt.GoogleDriveAccess;

/// <summary>Downloads queued sheets one after the other. Its owner calls <see cref="Update"/> in every frame.</summary>
public sealed class AutoDownloader
{
    private const float SecondsBetweenFiles = 1;
    private const float SecondsAfterTooManyRequests = 10;

    public readonly List<FinishedFile> finishedFiles = [];

    private readonly List<TSVFile> downloadQueue = [];
    private TSVFile? currentFile;
    private bool isDownloadingQueue;
    private bool isDownloadingFile;

    /// <summary>Negative when no delay is pending.</summary>
    private float nextFileDelay;

    public int QueuedFileCount => downloadQueue.Count;

    public float DownloadCooldownTime => nextFileDelay;

    private bool MayStartFile => !isDownloadingFile && !IsDelayActive();

    public static string GetTag() => "[AutoDownloader] ";

    public bool IsActive() => isDownloadingQueue;

    public bool HasFilesToDownload() => downloadQueue.Count > 0;

    /// <summary>
    /// Zero still counts as pending, so a delay ends only when Update has taken it below zero.
    /// </summary>
    public bool IsDelayActive() => nextFileDelay >= 0;

    public bool ContainsFile(string id) => GetQueuePosition(id) >= 0;

    public int GetQueuePosition(string id) => downloadQueue.FindIndex(file => file.internalName == id);

    public void QueueFile(string id)
    {
        if (TSVManager.Instance.Files[id] is { } file)
            QueueFile(file);
    }

    /// <summary>When nothing is under way or pending, this sheet starts at once, even ahead of older ones.</summary>
    public void QueueFile(TSVFile file)
    {
        if (downloadQueue.Contains(file))
            return;

        downloadQueue.Add(file);
        if (MayStartFile)
            StartFileDownload(file);
    }

    public void QueueAll()
    {
        foreach ((_, TSVFile file) in TSVManager.Instance.Files)
            QueueFile(file);
    }

    /// <summary>
    /// Cancelling doesn't abort a request under way. OnSuccess notices that the file has left the
    /// queue and doesn't list it as finished.
    /// </summary>
    public void CancelFile(string id) => downloadQueue.RemoveAll(file => file.internalName == id);

    public void CancelFile(TSVFile file) => downloadQueue.Remove(file);

    public void StopDownloadingAll() => downloadQueue.Clear();

    public void Resume() => isDownloadingQueue = true;

    /// <summary>
    /// Leaves zero, not a negative value: the next Update still sees a delay and takes it below
    /// zero, and the one after may start a file. A value that is already negative stays as it is.
    /// </summary>
    public void ForceSkipDelay() => nextFileDelay = MathF.Min(nextFileDelay, 0);

    public void Update(float deltaTime)
    {
        if (isDownloadingQueue && MayStartFile)
        {
            isDownloadingQueue = HasFilesToDownload();
            if (isDownloadingQueue)
                StartFileDownload(downloadQueue[0]);
        }

        if (IsDelayActive())
            nextFileDelay -= deltaTime;
    }

    public string GetDebugInfo() =>
        $"Current file: {currentFile}\nTime until next dl: {nextFileDelay}\nIs queue downloading: {isDownloadingQueue}"
        + $"\nIs file downloading: {isDownloadingFile}\nQueue: {downloadQueue.ToPrintableString(file => file.internalName + ",\n")}"
        + $"\n\nFinished files: {finishedFiles.ToPrintableString(file => file + ",\n")}";

    private void StartFileDownload(TSVFile file)
    {
        // Both flags are set before the request, so that a callback which comes at once can clear
        // them without being overwritten.
        isDownloadingQueue = isDownloadingFile = true;
        currentFile = file;
        string id = file.internalName;
        TSVManager.Instance.DownloadTSV(id, () => OnSuccess(id), reason => OnFailure(id, reason));
    }

    private void OnSuccess(string id)
    {
        isDownloadingFile = false;
        bool wasStillWanted = ContainsFile(id);
        if (wasStillWanted)
        {
            nextFileDelay = SecondsBetweenFiles;
            MoveToFinished(id, "Success");
        }

        // The queue stops when it is empty, and also when the file was cancelled during its
        // download; Resume or a newly started file sets it going again.
        isDownloadingQueue &= wasStillWanted && HasFilesToDownload();
    }

    private void OnFailure(string id, string reason)
    {
        isDownloadingFile = false;
        if (reason.Contains(Request.TooManyRequests, StringComparison.Ordinal))
        {
            // The file keeps its place and the queue keeps running, so Update tries the first
            // entry again after 10 seconds.
            nextFileDelay = SecondsAfterTooManyRequests;
            return;
        }

        // Other errors drop the file and halt the queue, leaving the remaining files in it until
        // Resume or a newly started file.
        isDownloadingQueue = false;
        MoveToFinished(id, "Error - " + reason);
    }

    private void MoveToFinished(string id, string result)
    {
        CancelFile(id);
        finishedFiles.Add(new FinishedFile(id, result));
    }

    public sealed record FinishedFile(string name, string result)
    {
        public override string ToString() => $"[FinishedFile: name={name}, result={result}]";
    }
}
