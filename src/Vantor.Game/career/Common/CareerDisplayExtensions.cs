using System.Globalization;

namespace Vantor.Game.Career;

/// <summary>The ways in which the career screens put numbers, texts and looks on their displays.</summary>
internal static class CareerDisplayExtensions
{
    public static string AsPlainText(this int number) => number.ToString(CultureInfo.InvariantCulture);

    public static string AsGroupedText(this int number) => number.ToString("n0", FormatHelper.numberFormatter);

    /// <summary>Fills the label's own text with these parameters.</summary>
    public static void Fill(this TMProLocalizedLabel label, params string[] parameters) =>
        label.Refresh(label.localizationId, parameters);

    public static string LabelId(this RaceDifficulty difficulty) => difficulty switch
    {
        RaceDifficulty.Challenging => "difficulty_medium",
        RaceDifficulty.Difficult => "difficulty_hard",
        RaceDifficulty.Impossible => "difficulty_impossible",
        _ => "difficulty_easy",
    };

    public static void SetGreyed(this SpriteRenderer sprite, bool greyed) =>
        sprite.OwnMaterial.Set("_GrayscaleFactor", greyed ? 1 : 0);

    /// <summary>Greys the sprite together with every picture that hangs under it.</summary>
    public static void SetGreyedWithChildren(this SpriteRenderer sprite, bool greyed) =>
        sprite.Owner.GetAllInChildren<SpriteRenderer>(includeInactive: true).ForEach(part => part.SetGreyed(greyed));

    public static void SetFinishedLook(this SetGrayScale widget, bool isFinished)
    {
        if (isFinished)
        {
            widget.off();
        }
        else
        {
            widget.on();
        }
    }

    /// <summary>Sweeps a band of light across the sprite.</summary>
    public static Tween TweenShine(this SpriteRenderer sprite, float from, float to, float seconds) =>
        Tween.Value(sprite, from, to, seconds, progress => sprite.OwnMaterial.Set("_Progress", progress));

    /// <summary>Hides the children at once; they are gone at the end of the frame.</summary>
    public static void DiscardChildren(this SceneObject holder)
    {
        foreach (SceneObject child in holder.Children)
        {
            child.SetActive(false);
            child.Destroy();
        }
    }
}
