using System.Globalization;
using System.Text.Json;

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
        if (ReadOffer(DistributedPrefs.pendingSave) is not var (level, races))
        {
            // Nothing could be offered at any later visit either, so the text goes where it can't hold the prompt.
            SetAsideConflict("It offers no save under \"Main\".");
            return;
        }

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

    /// <summary>
    /// Replaces this device's career by the cloud's, unless the conflict holds no save to replace it with, or one with a
    /// record that can't be read, which would cost the player what that record holds.
    /// </summary>
    public void OverwriteCurrentSave()
    {
        if (DistributedPrefs.PendingSaveDocument() is not { } save)
        {
            SetAsideConflict("It holds no save.");
            return;
        }

        if (SaveDocument.DamageOf(save) is { } damage)
        {
            SetAsideConflict(damage);
            return;
        }

        // Cleared first, so that the one flush of the loaded save also takes the question away: a game ended at any
        // moment after it neither asks again nor keeps the old career.
        DistributedPrefs.ClearSaveConflict();
        SaveManager.Instance.ForceLoadFromString(save);
        Global.ForceReload(false);
        MenuControl.ReloadScene();
    }

    private static void KeepCurrentSave()
    {
        DistributedPrefs.ClearSaveConflict();
        DistributedPrefs.Save();
    }

    private static void SetAsideConflict(string reason)
    {
        DamagedRecords.SetAside(DistributedPrefs.ConflictPrefsKey, DistributedPrefs.pendingSave ?? "", reason);
        KeepCurrentSave();
    }

    /// <summary>The level and the races of the save under "Main"; null unless that is an object.</summary>
    private static (int Level, int Races)? ReadOffer(string? conflict)
    {
        if (!DistributedPrefs.OffersSave(conflict))
        {
            return null;
        }

        using var json = JsonDocument.Parse(conflict!);
        JsonElement save = json.RootElement.GetProperty(SaveManager.PrefsKey);
        return (ReadNumber(save, "playerlevel", whenMissing: 1), ReadNumber(save, "totalraces", whenMissing: 0));
    }

    private static int ReadNumber(JsonElement save, string key, int whenMissing)
    {
        if (!save.TryGetProperty(key, out JsonElement value))
        {
            return whenMissing;
        }

        string text = value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
        return int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : 1;
    }
}
