/*
 * Pairs a type with an id and hands both to one callback, so a single handler can tell different
 * kinds of item apart. The static methods spawn an item from a prefab, and the caller then fills
 * it in and sets its action. Until an action is set, PressedAction does nothing.
 */
namespace Vantor.Game.Menu;

/// <summary>The usual list element: a button with an icon, which reports its type and id when pressed.</summary>
public class ButtonListItem : Component
{
    public const string TemplatePath = "Prefabs/ButtonListItem";
    public const string FilterTemplatePath = "Prefabs/FilterButtonListItem";

    public MenuButton button = null!;
    public Type type;
    public string itemId = "";
    public Action<Type, string>? onPressAction;
    public SpriteRenderer iconRenderer = null!;

    public enum Type
    {
        FilterTier,
        FilterManufacturer,
        Car,
        Upgrade,
        GarageCar,
        Decal,
        Daily,
    }

    public static ButtonListItem Create() => CreationHelper.Spawn<ButtonListItem>(TemplatePath, Vector3.Zero)!;

    public static ButtonListItem CreateFilter() => CreationHelper.Spawn<ButtonListItem>(FilterTemplatePath, Vector3.Zero)!;

    public void SetRoller(Roller roller) => button.roller = roller;

    public void SetTier(string tier)
    {
        // Tier "3" is reported to the callback as FilterTier with the id "T3", not the bare tier.
        itemId = "T" + tier;
        iconRenderer.Sprite = MenuSprites.GetTierSprite(tier);
        type = Type.FilterTier;
    }

    public void SetAction(Action<Type, string>? onPressAction) => this.onPressAction = onPressAction;

    public void PressedAction() => onPressAction?.Invoke(type, itemId);
}
