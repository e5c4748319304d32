namespace Vantor.Game.Menu;

/// <summary>A list without ends: what leaves on one side comes back on the other.</summary>
public class CyclicHorizontalList : HorizontalScrollList
{
    private const float HeldDamping = 0.7f;
    private const float RebalanceShare = 0.75f;

    public int rightElementIndex;
    public int leftElementIndex;

    private float moveSinceBalance;
    private float lastCoord;

    /// <summary>After filling: puts the later half of the elements to the left of the first.</summary>
    public void BalanceList()
    {
        if (Count == 0)
        {
            return;
        }

        for (int i = Count / 2 + 1; i < Count; i++)
        {
            Shift(i, -GetLength());
        }

        rightElementIndex = Wrapped(Count / 2);
        leftElementIndex = Wrapped(Count / 2 + 1);
        (moveSinceBalance, lastCoord) = (0, GetElementCoord(0));
    }

    protected override void OnUpdate()
    {
        speed *= isHeld ? HeldDamping : GlideDamping;
        currentCoord += speed;
        moveSinceBalance += currentCoord - lastCoord;
        lastCoord = currentCoord;
        while (Count > 0 && Pitch > 0 && MathF.Abs(moveSinceBalance) > RebalanceShare * Pitch)
        {
            CarryRound(MathF.Sign(moveSinceBalance));
        }

        ApplyMove();
    }

    /// <param name="travel">1 when the list has moved to the right, so that its right end goes round to the left.</param>
    private void CarryRound(int travel)
    {
        Shift(travel > 0 ? rightElementIndex : leftElementIndex, -travel * GetLength());
        rightElementIndex = Wrapped(rightElementIndex - travel);
        leftElementIndex = Wrapped(leftElementIndex - travel);
        moveSinceBalance -= travel * Pitch;
    }

    private void Shift(int index, float distance) => items[index].LocalPosition += new Vector3(distance, 0, 0);
}
