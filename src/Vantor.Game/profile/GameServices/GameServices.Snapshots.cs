/*
 * Keeps the save as one platform saved game, only while useGoogleDrive is on and the player is
 * signed in. A load runs from LoadSnapshot through SnapshotRead to TakeSnapshot, which hands the
 * text to DistributedPrefs. Since firstSnapshotProcessed is never reset, at most one snapshot is
 * taken per run.
 */
using System.Text;

namespace Vantor.Game.Profile;

public static partial class GameServices
{
    public const string MainSaveName = "Main";
    public const string SnapshotDateKey = "GPSSNAP_DATE";

    /// <summary>Keeps a copy of the save in the platform's saved games. The shipped game leaves it off.</summary>
    public static bool useGoogleDrive;

    /// <summary>The race count of the snapshot loaded last.</summary>
    public static string? snapProgress;

    private static bool firstSnapshotProcessed;
    private static bool isLoadingSnapshot;

    public static void LoadSnapshot()
    {
        if (!useGoogleDrive || isLoadingSnapshot || gpgs is not { IsSignedIn: true })
        {
            endAction?.Invoke();
            return;
        }

        isLoadingSnapshot = true;
        gpgs.ReadSavedGame(MainSaveName, SnapshotRead);
    }

    public static void SaveSnapshot(string key, byte[] data)
    {
        if (!useGoogleDrive || gpgs is not { IsSignedIn: true } || !TutorialManager.Instance.IsDone())
            return;
        // In the loader scene only a forced delayed save is uploaded; its flag is cleared once the
        // write has been requested.
        if (IsInLoader() && !SaveManager.isForcedDelayedSave)
            return;
        // DistributedPrefs compares this date with the local one; equal seconds still count as
        // recent.
        Preferences.SetString(SnapshotDateKey, DistributedPrefs.UnixTimeText());
        Preferences.Flush();
        gpgs.WriteSavedGame(MainSaveName, data);
        SaveManager.isForcedDelayedSave = false;
    }

    private static void SnapshotRead(byte[]? data)
    {
        endAction?.Invoke();
        // An empty array takes nothing, yet still counts as the first snapshot.
        if (data is null)
            Loader.instance?.LoadManualStart();
        else if (!firstSnapshotProcessed && data.Length > 0)
            TakeSnapshot(Encoding.UTF8.GetString(data));
        firstSnapshotProcessed = true;
        isLoadingSnapshot = false;
    }

    private static void TakeSnapshot(string text)
    {
        // Set before the reload, because DistributedPrefs.GetString chooses between snapshot and
        // local text by these two fields.
        snapProgress = SaveDocument.Read(text).GetValueOrDefault(RaceManager.TotalRacesPrefsKey);
        DistributedPrefs.loadedAndSnapshot = text;
        Global.ForceReload(loadFromManager: true);
        PopupManager.ClearAll();
    }

    private static void GoOnWithoutSnapshot()
    {
        firstSnapshotProcessed = true;
        endAction?.Invoke();
    }
}
