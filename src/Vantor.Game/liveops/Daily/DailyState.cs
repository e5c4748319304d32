namespace Vantor.Game.LiveOps;

/// <summary>How one race of the daily chain stands. It is saved as its number.</summary>
public enum DailyState
{
    /// <summary>A day not reached yet.</summary>
    Inactive,

    /// <summary>Today's race, not raced yet.</summary>
    Active,

    /// <summary>Lost, and open to another try while its day lasts.</summary>
    ActiveFailed,
    Completed,

    /// <summary>Lost, and its day is over.</summary>
    Failed,
}
