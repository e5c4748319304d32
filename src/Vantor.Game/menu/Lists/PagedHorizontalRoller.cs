/*
 * Follows the finger while held, and otherwise eases towards the current page's position at each
 * update. Released compares the whole swipe with the threshold and moves the index by one page at
 * most; the two index setters change it without a callback. The base class's glide speed does not
 * move the content here.
 */
namespace Vantor.Game.Menu;

/// <summary>A roller that comes to rest on whole pages, and turns one for each swipe.</summary>
public sealed class PagedHorizontalRoller : HorizontalRoller
{
    private const float SettleSharePerFrame = 0.2f;

    public int currentPageIndex;
    public float pageWidth;
    public int pageCount;

    /// <summary>The pixels that a swipe must exceed to turn the page.</summary>
    public float changePageThreshold;

    private Vector2 initialTouchPoint;
    private Action<int>? onPageChange;

    /// <param name="action">Told the new page, counted from 1.</param>
    public void SetOnPageChange(Action<int>? action) => onPageChange = action;

    public void SetCurrentElement(int element) => currentPageIndex = element;

    public void ForceCurrentElementIndex(int elementIndex) => currentPageIndex = elementIndex;

    /// <summary>
    /// Page 0 lies at end and later pages at lower coordinates: with an end of 0 and a width of
    /// 300, page 2 is at -600.
    /// </summary>
    public float GetCurrentElementPosition() => end - pageWidth * currentPageIndex;

    public override void Pressed(Vector2 touchPoint)
    {
        base.Pressed(touchPoint);
        initialTouchPoint = touchPoint;
    }

    /// <summary>
    /// Leaves speedFactor out of the drag, because here it scales the settling instead.
    /// </summary>
    public override void Dragged(Vector2 touchPoint) =>
        Follow((touchPoint.X - lastTouchPoint.X) / Screen.Width * camScale, touchPoint);

    public override void Released()
    {
        base.Released();
        float swipe = lastTouchPoint.X - initialTouchPoint.X;
        if (MathF.Abs(swipe) > changePageThreshold)
        {
            TurnTo(currentPageIndex - MathF.Sign(swipe));
        }
    }

    protected override void OnUpdate()
    {
        if (isHeld)
        {
            KeepWithinBounds();
        }
        else
        {
            currentCoord = Maths.Lerp(currentCoord, GetCurrentElementPosition(), speedFactor * SettleSharePerFrame);
        }

        ApplyMove();
    }

    private void TurnTo(int page)
    {
        currentPageIndex = Math.Max(Math.Min(page, pageCount - 1), 0);
        // Clamping changes a page outside the range, so a swipe beyond the first or last page
        // reports nothing.
        if (currentPageIndex == page)
        {
            onPageChange?.Invoke(page + 1);
        }
    }
}
