/*
 * Keeps how the car looks: its colours, decal, part group and plate text. Most setters assign a
 * field and force the save, because they don't raise hasChanges and an unforced save could be
 * skipped. The plate text goes straight to its own key instead. The default decal and part group
 * count as owned without being listed.
 */
namespace Vantor.Game.Profile;

public sealed partial class PlayerCar
{
    public void SetColorId(int id)
    {
        currentColorId = id;
        Save(force: true);
    }

    public void SetDecalColorId(int id)
    {
        currentDecalColorId = id;
        Save(force: true);
    }

    public CarColorPreset GetColor() => CarManager.Instance.GetColor(currentColorId);

    public string GetCurrentDecalId() => currentDecalId;

    /// <summary>
    /// A copy, so a caller that changes the array leaves the owned list as it is.
    /// </summary>
    public string[] GetOwnedDecals() => [.. ownedDecals];

    public int GetOwnedDecalCount() => ownedDecals.Count;

    public CarDecalData GetDefaultDecal() => Data.GetDefaultCarDecal();

    public bool IsDecalOwned(string id) => ownedDecals.Contains(id) || id == GetDefaultDecal().decalId;

    public void UnlockDecal(string id)
    {
        if (ownedDecals.Contains(id))
            return;
        ownedDecals.Add(id);
        Save(force: true);
    }

    public void SetCurrentDecal(string id)
    {
        // An id that isn't owned leaves the fitted decal as it was; the save runs either way.
        if (IsDecalOwned(id))
            currentDecalId = id;
        Save(force: true);
    }

    public void SetCurrentDecalToDefault() => SetCurrentDecal(GetDefaultDecal().decalId);

    /// <summary>
    /// True until a first decal is unlocked, provided the car's data lists at least two.
    /// </summary>
    public bool NeedsCustomization() => ownedDecals.Count == 0 && Data.decals.Length > 1;

    public string? GetDefaultPartGroupId() => Data.GetDefaultPartGroupId();

    public string? GetCurrentPartGroupId() => currentPartGroupId;

    public bool IsPartGroupOwned(string id) => ownedPartGroups.Contains(id) || id == GetDefaultPartGroupId();

    public void UnlockPartGroup(string id)
    {
        ownedPartGroups.Add(id);
        Save(force: true);
    }

    public void SetCurrentPartGroup(string? id)
    {
        currentPartGroupId = id;
        Save(force: true);
    }

    public void SetCurrentPartGroupToDefault()
    {
        if (Data.HasPartGroups())
            SetCurrentPartGroup(GetDefaultPartGroupId());
    }

    /// <summary>The car's record has no field for free text, so the plate is saved under a key of its own.</summary>
    public void SetCustomPlateText(string text)
    {
        customPlateText = text;
        SaveManager.Instance.SetString(PlateKeyPrefix + carId, text);
    }
}
