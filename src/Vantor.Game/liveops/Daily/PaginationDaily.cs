/*
 * Listens to the list's focused index while enabled and colours the dot of the page that holds it.
 */
namespace Vantor.Game.LiveOps;

/// <summary>The page dots under the daily races.</summary>
public sealed class PaginationDaily : Component
{
    public const int ItemsPerPage = 3;

    public SpriteRenderer[] pagination = [];
    public Color active;
    public Color inactive;
    public HorizontalScrollList list = null!;

    protected override void OnEnable()
    {
        list.editCurrentElementIndex += swap;
        swap(list.currentElementIndex);
    }

    protected override void OnDisable() => list.editCurrentElementIndex -= swap;

    private void swap(int index)
    {
        // The division drops the remainder: indexes 0 to 2 light dot 0, and 3 to 5 light dot 1.
        for (var page = 0; page < pagination.Length; page++)
            pagination[page].Color = page == index / ItemsPerPage ? active : inactive;
    }
}
