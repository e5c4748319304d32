/*
 * Holds what map items share: whether they accept taps, whether they are greyed, and the way a tap
 * reaches the page. ButtonAction passes an accepted tap to control, so SetControl has to run
 * before the first tap, and before ShowTierPin on an item with a background.
 */
namespace Vantor.Game.Career;

/// <summary>Something on a map page that the player can tap.</summary>
public class MapItem : SetGrayScale
{
    public const string TemplateFolder = "Prefabs/MapItems/";

    public Type type;
    public MenuButton menuButton = null!;
    public SpriteRenderer? background;

    public enum Type
    {
        RaceInfluence,
        RaceBoss,
        RaceZone,
        RaceModified,
        RaceDaily,
        RaceLimited,
        RaceMaster,
        Mechanic,
        AutoraceZone,
        AutoraceLadder,
    }

    public MapTier control { get; private set; } = null!;

    public bool buttonEnabled { get; private set; } = true;

    public bool grayedOut { get; private set; }

    public static MapItem CreateMechanic() => Spawn<MechanicMapItem>(TemplateFolder + "MechanicItem");

    public static MapItem CreateAutoraceZone() => Spawn<AutoraceMapItem>(TemplateFolder + "AutoraceZoneItem");

    public static MapItem CreateAutoraceLadder() => Spawn<AutoraceMapItem>(TemplateFolder + "AutoraceLadderItem");

    public virtual void SetClickable(bool clickable) => buttonEnabled = clickable;

    /// <summary>
    /// Records the state and draws nothing; the overrides grey the picture as well.
    /// </summary>
    public virtual void SetGrayedOut(bool greyed) => grayedOut = greyed;

    public virtual void Refresh()
    {
    }

    public void ButtonAction()
    {
        if (buttonEnabled)
        {
            control.ItemPressed(this);
        }
    }

    public void SetControl(MapTier page) => control = page;

    /// <summary>Lets a drag that starts on the item move the map.</summary>
    public void SetRoller(Roller? roller) => menuButton.roller = roller;

    public bool IsActive() => Owner.IsActive;

    public void SetActive(bool active) => Owner.SetActive(active);

    /// <summary>
    /// A null from the spawner becomes an exception that names the path and the expected type, so a
    /// wrong template fails here and not at a later use.
    /// </summary>
    protected static T Spawn<T>(string path) where T : MapItem =>
        CreationHelper.Spawn<T>(path, Vector3.Zero) ?? throw new InvalidOperationException($"'{path}' is no {typeof(T).Name}.");

    /// <summary>
    /// Tiers count from 1, so tier 3 takes tierPins[2]. Without a background the right side isn't
    /// evaluated either, and control may still be unset.
    /// </summary>
    protected void ShowTierPin() => background?.Sprite = MenuSprites.Instance.tierPins[control.tierData.Tier - 1];
}
