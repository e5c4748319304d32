namespace Vantor.Game.Menu;

/// <summary>A whole number that counts to its new value, in the same time however far that is.</summary>
public sealed class AnimatedDisplay : Component
{
    private const int MaxCharacters = 16;

    public TextRenderer textMeshPro = null!;

    /// <summary>Counts per second.</summary>
    public float speed = 1;

    private int prevVal;
    private int nextVal;
    private float animProgress;

    public AnimatedDisplay() => Enabled = false;

    public int val { get; private set; }

    public void SetImmediate(int newVal)
    {
        Enabled = false;
        val = nextVal = newVal;
        Refresh();
    }

    public void SetAnimated(int newVal)
    {
        if (newVal == val)
        {
            // A count that is still heading elsewhere would end on a stale number.
            SetImmediate(newVal);
            return;
        }

        (prevVal, nextVal, animProgress) = (val, newVal, 0);
        Enabled = true;
    }

    public void StopAnimation() => SetImmediate(nextVal);

    public void Refresh()
    {
        Span<char> digits = stackalloc char[MaxCharacters];
        val.TryFormat(digits, out int length, "n0", FormatHelper.numberFormatter);
        textMeshPro.SetText(digits[..length]);
    }

    protected override void OnUpdate()
    {
        animProgress += Time.Delta * speed;
        if (animProgress >= 1)
        {
            StopAnimation();
            return;
        }

        val = (int)double.Lerp(prevVal, nextVal, animProgress);
        Refresh();
    }
}
