/*
 * Holds one entry that DriveFileGetter reads from JSON; folders arrive in the same list as files,
 * told apart by MIME type.
 */
namespace Quelt.GoogleDriveAccess;

/// <summary>One entry of the account's file list.</summary>
public sealed class DriveFile
{
    public string id = "";
    public string kind = "";
    public string title = "";
    public string mimeType = "";
    public DateTime modifiedDate;

    public bool IsFolder => mimeType == "application/vnd.google-apps.folder";

    public override string ToString() => $"[File: kind={kind}, title={title}]";
}
