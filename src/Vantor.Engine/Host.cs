namespace Vantor.Engine;

/// <summary>Everything that a <see cref="World"/> takes from outside: folders, clock, seed and window services.</summary>
public sealed record Host
{
    public required string DataFolder { get; init; }

    /// <summary>
    /// The lock on the data folder, when copies of the game may share one: then no career is saved without it. Null
    /// saves without a lock.
    /// </summary>
    public FolderLock? FolderLock { get; init; }

    /// <summary>
    /// Why a copy of the preferences, read whole as a file, holds a value that the game could not read; null when every
    /// value reads. Such a copy is damaged, as one that is no preferences file at all is.
    /// </summary>
    public Func<IReadOnlyDictionary<string, object>, string?> DamageOf { get; init; } = _ => null;

    public required TimeProvider WallClock { get; init; }

    public required int Seed { get; init; }

    public string SystemLocale { get; init; } = "en-US";

    public bool IsDeveloperHost { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    public Action SendToBackground { get; init; } = () => { };

    public Action<string> OpenAddress { get; init; } = _ => { };

    /// <summary>Draws one camera into its target; a host without a window draws nothing.</summary>
    public Action<Camera> DrawNow { get; init; } = _ => { };
}
