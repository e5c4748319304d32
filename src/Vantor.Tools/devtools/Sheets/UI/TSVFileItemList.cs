/*
 * Keeps one spawned row for each sheet, keyed by internal name. Populate rebuilds the rows from a
 * file list, and a row's refresh request comes back here to be sent to TSVManager. When the
 * download ends, the callbacks find the row by name again, as Populate may have replaced it
 * meanwhile.
 */
namespace Quelt.GoogleDriveAccess.UI;

/// <summary>The download screen's list of sheets.</summary>
public sealed class TSVFileItemList : Component
{
    public readonly Dictionary<string, TSVFileItem> items = [];
    public Template listPrefab = null!;
    public SceneObject anchor = null!;

    /// <summary>Where the row with a given index goes under the anchor.</summary>
    public Func<int, Vector3> placeOfRow = _ => Vector3.Zero;

    private TSVFileList fileList = new();

    public void Populate() => Populate(TSVManager.Instance.Files);

    public void Populate(TSVFileList files)
    {
        fileList = files;
        foreach (TSVFileItem old in items.Values)
            old.Owner.Destroy();
        items.Clear();

        foreach ((string name, TSVFile file) in files)
        {
            // The count before the row is added serves as its index, so the first row gets 0.
            var item = listPrefab.Spawn(anchor).Require<TSVFileItem>();
            (item.Owner.Name, item.Owner.LocalPosition) = (name, placeOfRow(items.Count));
            item.Set(file);
            item.Setup(this);
            items[name] = item;
        }
    }

    public void Refresh()
    {
        foreach (string name in items.Keys)
            RefreshItem(name);
    }

    public void RefreshItem(string internalName)
    {
        // A name missing from the file list is ignored, but one that is in it must also have a
        // row.
        if (fileList[internalName] is { } file)
            items[internalName].Set(file);
    }

    public void TSVRefreshRequestFor(string internalName) =>
        TSVManager.Instance.DownloadTSV(internalName, () => OnSuccess(internalName), _ => OnFailure(internalName));

    public void ClearCache()
    {
        // The cache goes first, so that the new rows show the state after clearing.
        TSVManager.Instance.ClearCache();
        Populate();
    }

    protected override void OnStart() => Populate();

    private void OnSuccess(string internalName)
    {
        items.GetValueOrDefault(internalName)?.SetStatus(TSVFileItem.UpdateStatus.Ready);
        RefreshItem(internalName);
    }

    private void OnFailure(string internalName) =>
        items.GetValueOrDefault(internalName)?.SetStatus(TSVFileItem.UpdateStatus.Error);
}
