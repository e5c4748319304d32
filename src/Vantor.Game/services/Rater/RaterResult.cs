namespace Quelt.Rater;

/// <summary>What came of a rating prompt.</summary>
public enum RaterResult
{
    NotShown,
    Later,
    Low,
    High,
    CameBackAfterHigh,
}
