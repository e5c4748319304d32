/*
 * Draws the value, the signed change and a three-part bar in one call to Set. The sign of the
 * change and lowerIsBetter together decide the colour, the arrow and which bar part the change
 * fills.
 */
namespace Vantor.Game.Career;

/// <summary>A stat together with the change that an upgrade would bring.</summary>
public sealed class ChangeableStatDisplay : StatDisplay
{
    public bool lowerIsBetter;
    public SceneObject? changeGroup;
    public TextRenderer? changeDisplay;
    public SpriteRenderer? changeArrowRenderer;
    public Color improvementColor = new(0.55f, 0.68f, 0.4f);
    public Color regressionColor = new(0.91f, 0.34f, 0.25f);
    public TextRenderer labelDisplay = null!;

    public override void Set(int currentValue, int changeValue)
    {
        valueDisplay.Text = currentValue.AsGroupedText();
        changeGroup?.SetActive(changeValue != 0);
        labelDisplay.Color = Color.White;
        if (changeValue != 0)
        {
            ShowChange(changeValue);
        }

        // A float span keeps the divisions below from being cut to whole numbers.
        float span = maxValue - minValue;
        float up = Math.Max(changeValue, 0) / span;
        float down = Math.Max(-changeValue, 0) / span;
        float progress = Helper.ProgressWithinBounds(currentValue, minValue, maxValue);
        // With bounds 0 to 100, a value of 60 and a change of -10, the main part is 0.5 and the
        // lost 0.1 goes to the third part, or to the second if lower is better.
        SetBarProgress(progress - down, lowerIsBetter ? down : up, lowerIsBetter ? up : down);
    }

    public void SetBarProgress(float main, float secondary, float tertiary) => bar?.Set(main, secondary, tertiary);

    private void ShowChange(int change)
    {
        // A drop of 50 on a stat where lower is better gives false != true, so it counts as an
        // improvement.
        bool isBetter = (change > 0) != lowerIsBetter;
        Color color = isBetter ? improvementColor : regressionColor;
        labelDisplay.Color = color;
        changeDisplay?.Text = Math.Abs(change).AsPlainText();
        changeDisplay?.Color = color;
        changeArrowRenderer?.Sprite = isBetter ? MenuSprites.Instance.arrowUp : MenuSprites.Instance.arrowDown;
    }
}
