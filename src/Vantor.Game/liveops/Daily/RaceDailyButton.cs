/*
 * Listens to the list's focused index while enabled, and at each change compares it with
 * DailyManager's current race to switch the colliders, the picture and the text together.
 */
namespace Vantor.Game.LiveOps;

/// <summary>Lets the daily race button be pressed only while today's card is the focused one.</summary>
public sealed class RaceDailyButton : Component
{
    public HorizontalScrollList list = null!;
    public BoxCollider[] buttonAction = [];
    public SpriteRenderer renderer = null!;
    public Sprite spriteOn = null!;
    public Sprite SpriteOff = null!;
    public TMProLocalizedLabel buttonText = null!;

    protected override void OnEnable()
    {
        list.editCurrentElementIndex += swap;
        // Sets the button for the card already in focus, without waiting for the next change.
        swap(list.currentElementIndex);
    }

    protected override void OnDisable() => list.editCurrentElementIndex -= swap;

    private void swap(int index)
    {
        var isToday = index == DailyManager.Instance.CurrentRaceIndex;
        foreach (var collider in buttonAction)
            collider.Enabled = isToday;
        renderer.Sprite = isToday ? spriteOn : SpriteOff;
        buttonText.Refresh(isToday ? "map_go_race" : "daily_locked_new");
    }
}
