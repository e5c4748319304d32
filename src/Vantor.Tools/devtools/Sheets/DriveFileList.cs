namespace Quelt.GoogleDriveAccess;

/// <summary>The answer to a request for the account's files.</summary>
public sealed class DriveFileList
{
    public string kind = "";
    public List<DriveFile> items = [];

    public override string ToString() => items.ToPrintableString();
}
