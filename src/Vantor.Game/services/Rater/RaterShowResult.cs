namespace Quelt.Rater;

/// <summary>Whether the rating prompt may appear now, or the first reason why not.</summary>
public enum RaterShowResult
{
    Ok,
    AlreadyShown,
    InactiveTrigger,
    AlreadyRated,
    IsNotEnabled,
    ConditionsNotSatisfied,
    ConfigBeingDownloaded,
    WindowNotReady,
    SkippedTooManyTimes,
    NoConnection,
}
