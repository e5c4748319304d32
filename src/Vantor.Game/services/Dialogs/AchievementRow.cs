/*
 * Fills one row's texts and marks; a row is reused for other achievements as pages turn, so Show
 * sets both marks each time.
 */
namespace Vantor.Game.Services;

/// <summary>One achievement on the <see cref="AccountScreen"/>.</summary>
public sealed class AchievementRow : Component
{
    public TextRenderer title = null!;
    public TextRenderer description = null!;
    public SceneObject unlockedMark = null!;
    public SceneObject lockedMark = null!;

    public void Show(AchievID id, bool isUnlocked)
    {
        // The text keys carry the enum's number, so renumbering AchievID would change which texts
        // appear.
        title.Text = LocalizationManager.GetText($"achiev_label_{(int)id}");
        description.Text = LocalizationManager.GetText($"achiev_desc_{(int)id}");
        unlockedMark.SetActive(isUnlocked);
        lockedMark.SetActive(!isUnlocked);
    }
}
