/*
 * Requests the account's file list with an authorised request and leaves the answer to the
 * caller's callbacks; FileListCompleted and FileListFailed fit as such callbacks, and write the
 * parsed list or the error to the log.
 */
using System.Text.Json;

namespace Quelt.GoogleDriveAccess;

/// <summary>Lists the files of the sheets' account.</summary>
public sealed class DriveFileGetter : MonoSingleton<DriveFileGetter>
{
    public static string GetFilesUrl => SheetSettings.Current.driveHost + "/drive/v2/files";

    public void GetFileList(Action<string>? onComplete, Action<string>? onFailure) =>
        Requester.Instance.StartRequest<AuthorizedRequest>(GetFilesUrl, onComplete, onFailure);

    public void FileListCompleted(string response) =>
        Log.Info(GetTag() + JsonSerializer.Deserialize<DriveFileList>(response, SheetSettings.Json));

    public void FileListFailed(string error) => Log.Info(GetTag() + error);
}
