namespace Quelt.GoogleDriveAccess;

/// <summary>Where a sheet's download stands.</summary>
public enum FileUpdateStatus
{
    Ready,
    Queued,
    Working,
    Error,
}
