/*
 * Shows one sheet's names, date and status, and forwards a press on refresh to its list. The list
 * fills it with Set and Setup after spawning it, and later reports the download's result through
 * SetStatus.
 */
using System.Globalization;

namespace Quelt.GoogleDriveAccess.UI;

/// <summary>One sheet's row on the download screen.</summary>
public sealed class TSVFileItem : Component
{
    public string internalName = "";
    public TextRenderer nameDisplay = null!;
    public TextRenderer internalNameDisplay = null!;
    public TextRenderer lastModifiedDateDisplay = null!;
    public SpriteRenderer statusIndicator = null!;

    /// <summary>
    /// Until Setup has run this is null, and a refresh then only changes the colour.
    /// </summary>
    private TSVFileItemList? parent;

    public enum UpdateStatus
    {
        Ready,
        Working,
        Error,
    }

    public void Setup(TSVFileItemList list) => parent = list;

    public void Set(TSVFile file)
    {
        internalNameDisplay.Text = internalName = file.internalName;
        nameDisplay.Text = file.displayName;
        lastModifiedDateDisplay.Text = file.modifiedDate is { } date
            ? string.Format(CultureInfo.InvariantCulture, "{0:yyyy/MM/dd}\n{0:HH:mm:ss}", date)
            : "Never";
    }

    public void SetStatus(UpdateStatus status) => statusIndicator.Color = status switch
    {
        UpdateStatus.Ready => SignalColors.Green,
        UpdateStatus.Working => SignalColors.Yellow,
        _ => SignalColors.Red,
    };

    public void RefreshAction()
    {
        // Set before the request, so that a result which arrives at once isn't overwritten with
        // Working.
        SetStatus(UpdateStatus.Working);
        parent?.TSVRefreshRequestFor(internalName);
    }
}
