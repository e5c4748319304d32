namespace Vantor.Game.Career;

/// <summary>One stat of a car, as a number grouped in thousands, as every panel shows it, and a bar between two bounds.</summary>
public class StatDisplay : Component
{
    public TextRenderer valueDisplay = null!;
    public int minValue;
    public int maxValue = 1;
    public ColoredBar? bar;

    public void Set(int currentValue)
    {
        valueDisplay.Text = currentValue.AsGroupedText();
        SetBarProgress(Helper.ProgressWithinBounds(currentValue, minValue, maxValue));
    }

    /// <summary>Only a <see cref="ChangeableStatDisplay"/> can show a change.</summary>
    public virtual void Set(int currentValue, int changeValue)
    {
    }

    public void SetBounds(int min, int max) => (minValue, maxValue) = (min, max);

    public void SetBarProgress(float progress) => bar?.Set(progress, 0, 0);
}
