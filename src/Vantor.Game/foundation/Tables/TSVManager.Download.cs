/*
 * Downloads a sheet's text from its export address and stores it through SaveTSV. The sheet's
 * status goes from Working to Ready or Error, and the matching callback then runs.
 */
namespace Quelt.GoogleDriveAccess;

public sealed partial class TSVManager
{
    /// <summary>
    /// Escaping keeps an id inside its own query parameter: "a&amp;b" becomes "a%26b".
    /// </summary>
    public static string GetUrlForTSV(string id, string gid) =>
        $"{SheetSettings.Current.exportHost}/spreadsheets/export" +
        $"?id={Uri.EscapeDataString(id)}&gid={Uri.EscapeDataString(gid)}&exportFormat=tsv";

    /// <summary>
    /// Fetches a sheet and stores it. A failure leaves the stored copy as it was; an unlisted name does nothing.
    /// </summary>
    public void DownloadTSV(string internalName, Action? onSuccess, Action<string>? onFailure)
    {
        if (Files[internalName] is not { } file)
            return;

        file.status = FileUpdateStatus.Working;
        string url = GetUrlForTSV(string.IsNullOrEmpty(file.id) ? Files.spreadsheetId ?? "" : file.id, file.gid);
        Requester.Instance.StartRequest<AuthorizedRequest>(
            url, OnDownloadSuccess, OnDownloadFailure, progress => file.progress = progress);

        void OnDownloadSuccess(string text)
        {
            // SaveTSV looks the name up again and writes to disk, so it can fail after a good
            // download. These errors end as a failed download, and the status doesn't stay at
            // Working.
            try
            {
                SaveTSV(internalName, text);
            }
            catch (Exception error)
                when (error is ArgumentException or KeyNotFoundException or IOException or UnauthorizedAccessException)
            {
                OnDownloadFailure(error.Message);
                return;
            }

            // Runs outside the try, so an exception thrown by onSuccess is not reported as a
            // failed download.
            file.status = FileUpdateStatus.Ready;
            onSuccess?.Invoke();
        }

        void OnDownloadFailure(string reason)
        {
            file.status = FileUpdateStatus.Error;
            onFailure?.Invoke(reason);
        }
    }

    private void AdoptDownloadServices()
    {
        AuthManager.Instance.Owner.SetParent(Owner);
        Requester.Instance.Owner.SetParent(Owner);
    }
}
