namespace Vantor.Game.Menu;

/// <summary>The level number and the experience bar of the info bar.</summary>
public sealed class LevelDisplay : Component
{
    public AnimatedDisplay display = null!;
    public AnimatedProgressBar? bar;

    private int lastLevel;

    /// <summary>For each level gained the bar fills, wraps to empty and fills on.</summary>
    public void SetLevel(int level, float xpProgress)
    {
        display.SetAnimated(level);
        bar?.SetAnimated(level - lastLevel + xpProgress);
        lastLevel = PlayerData.Level;
    }

    public void SetLevelImmediate(int level, float xpProgress)
    {
        lastLevel = PlayerData.Level;
        display.SetImmediate(level);
        bar?.SetImmediate(xpProgress);
    }
}
