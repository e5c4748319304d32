using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantor.Game.Career;

public sealed partial class MainPane
{
    private bool isShowingSaveConflict;

    /// <summary>Asks, once in this pane's life, whether a save found in the cloud should replace this device's.</summary>
    public void ShowSaveConflictWindow()
    {
        if (!DistributedPrefs.SaveConflictExists() || isShowingSaveConflict)
        {
            return;
        }

        isShowingSaveConflict = true;
        if (ReadPendingSave() is not { } save)
        {
            return;
        }

        int level = ReadNumber(save, "playerlevel", whenMissing: 1);
        int races = ReadNumber(save, "totalraces", whenMissing: 0);
        Popup popup = PopupManager.GetCleanPopup();
        popup.Init(KeepCurrentSave);
        popup.HideLabel();
        popup.SetBodyExplicitText(
            $"We have detected a stored level {level} save with {races} races. Do you want to load this save? "
            + "Note: your current progress on this device will be overwritten");
        popup.SetButtons(
            PopupButtonParams.Grey("popup_no", KeepCurrentSave),
            PopupButtonParams.Orange("popup_yes", OverwriteCurrentSave));
    }

    /// <summary>Replaces this device's career by the cloud's, unless the conflict holds no save to replace it with.</summary>
    public void OverwriteCurrentSave()
    {
        if (DistributedPrefs.PendingSaveDocument() is not { } save)
        {
            DamagedRecords.SetAside(DistributedPrefs.ConflictPrefsKey, DistributedPrefs.pendingSave ?? "", "It holds no save.");
            KeepCurrentSave();
            return;
        }

        SaveManager.Instance.ForceLoadFromString(save);
        DistributedPrefs.ClearSaveConflict();
        Global.ForceReload(false);
        MenuControl.ReloadScene();
    }

    private static void KeepCurrentSave()
    {
        DistributedPrefs.ClearSaveConflict();
        DistributedPrefs.Save();
    }

    private static JsonObject? ReadPendingSave()
    {
        try
        {
            return (JsonNode.Parse(DistributedPrefs.pendingSave!) as JsonObject)?["Main"] as JsonObject;
        }
        catch (JsonException exception)
        {
            Log.Error($"The save from the cloud can't be read: {exception.Message}");
            return null;
        }
    }

    private static int ReadNumber(JsonObject save, string key, int whenMissing)
    {
        if (!save.TryGetPropertyValue(key, out JsonNode? value))
        {
            return whenMissing;
        }

        return int.TryParse(value?.ToString(), CultureInfo.InvariantCulture, out int number) ? number : 1;
    }
}
