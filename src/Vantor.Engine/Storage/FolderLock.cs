namespace Vantor.Engine.Storage;

/// <summary>
/// The lock file that keeps two copies of the game from saving one career. A copy holds it from its start, or takes it
/// later, when it first saves; until it holds it, it saves nothing.
/// </summary>
public sealed class FolderLock(string folder) : IDisposable
{
    public const string FileName = "running.lock";

    private readonly Lock taking = new();
    private FileStream? held;

    /// <summary>What came of taking the lock.</summary>
    public enum Outcome
    {
        Held,

        /// <summary>Another copy of the game holds it.</summary>
        HeldElsewhere,

        /// <summary>The lock file can't be opened or made, as in a folder that may not be written or a file at mode 000.</summary>
        Refused,

        /// <summary>Something other than a file, or a link that leads to none, lies at the lock's name.</summary>
        InTheWay,
    }

    public string Path { get; } = System.IO.Path.Combine(folder, FileName);

    public bool IsHeld => held is not null;

    /// <summary>What the system said when it last refused to open or make the lock file.</summary>
    public Exception? Refusal { get; private set; }

    /// <summary>Takes the lock unless it is held already; the reason tells why not.</summary>
    public (Outcome Outcome, string Reason) TryTake()
    {
        using var _ = taking.EnterScope();
        if (held is not null)
            return (Outcome.Held, "");
        try
        {
            Directory.CreateDirectory(folder);
            held = DataFolderFile.TryHold(Path);
            return held is null ? (Outcome.HeldElsewhere, $"Another program holds {Path}.") : (Outcome.Held, "");
        }
        catch (InTheWayException inTheWay)
        {
            return (Outcome.InTheWay, inTheWay.Message);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Refusal = exception;
            return (Outcome.Refused, exception.Message);
        }
    }

    /// <summary>Lets another copy take the lock.</summary>
    public void Release()
    {
        using var _ = taking.EnterScope();
        held?.Dispose();
        held = null;
    }

    public void Dispose() => Release();
}
