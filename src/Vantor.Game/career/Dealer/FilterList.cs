/*
 * Draws ring elements smaller the further they are from the middle and, when
 * singleSwipeElementLimitEnabled is set, holds a swipe to one element either side of the one
 * current at the press, whose index Pressed stores for the other overrides.
 */
namespace Vantor.Game.Career;

/// <summary>The dealer's endless ring of tiers, whose middle element is drawn largest.</summary>
public sealed class FilterList : CyclicHorizontalList
{
    private const float MiddleScale = 1.2f;
    private const float SideScale = 0.8f;
    private const float PullBackShare = 0.2f;

    public SpriteRenderer underlay = null!;
    public bool singleSwipeElementLimitEnabled;

    private int startedSwipeOnElementIndex;

    public override void Pressed(Vector2 touchPoint)
    {
        base.Pressed(touchPoint);
        startedSwipeOnElementIndex = currentElementIndex;
    }

    protected override void AutoChangeCurrentElement(int newElement)
    {
        // Wrapped first so that the ends count as neighbours: in a ring of 5, going from 0 to -1
        // gives 4, one step away and allowed, while 2 is refused.
        int wrapped = Wrapped(newElement);
        if (!singleSwipeElementLimitEnabled || Helper.CyclicDistance(wrapped, startedSwipeOnElementIndex, Count) <= 1)
        {
            base.AutoChangeCurrentElement(newElement);
        }
    }

    public override void ApplyMove()
    {
        if (singleSwipeElementLimitEnabled)
        {
            float origin = GetElementCoord(startedSwipeOnElementIndex);
            float limit = Math.Clamp(currentCoord, origin - elementLength, origin + elementLength);
            // Takes back a fifth of the excess per call, for a springy edge. With origin 0,
            // element length 100 and coordinate 150, the limit is 100 and the result 140.
            currentCoord = Maths.Lerp(currentCoord, limit, PullBackShare);
        }

        // Fully opaque with the element centred, half at a quarter element away, and gone from
        // half an element on.
        underlay.Alpha = Maths.Clamp01(1 - 2 * ElementsAwayFrom(currentElementIndex));
        for (int i = 0; i < Count; i++)
        {
            items[i].LocalScale = new Vector3(Maths.Lerp(MiddleScale, SideScale, ElementsAwayFrom(i)));
        }

        base.ApplyMove();
    }

    private float ElementsAwayFrom(int index) => MathF.Abs(currentCoord - GetElementCoord(index)) / elementLength;
}
