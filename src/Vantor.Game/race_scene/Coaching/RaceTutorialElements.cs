namespace Vantor.Game.RaceScene;

/// <summary>The hints that the tutorial shows during a race.</summary>
public sealed class RaceTutorialElements : Component
{
    public SceneObject rev = null!;
    public SceneObject noRev = null!;
    public SceneObject start = null!;
    public SceneObject shift = null!;
    public SceneObject keepGreen = null!;
    public SceneObject perfectEssential = null!;
    public SceneObject tooFast = null!;

    /// <summary>Stays up, with the race frozen, until its own button is pressed.</summary>
    public SceneObject tooFastTap = null!;

    public SceneObject gearShiftReminder = null!;
    public SceneObject shortTooFast = null!;
    public SceneObject shortTooLate = null!;
    public SceneObject nitro = null!;
    public SceneObject tutorialRestartPopup = null!;
    public TMProLocalizedLabel tutorialPopupText = null!;
    public MultiTouchButton tutorialPopupButton = null!;
    public TMProLocalizedLabel revText = null!;
    public TMProLocalizedLabel noRevText = null!;

    public static RaceTutorialElements? Instance { get => field.OrNull(); private set; }

    /// <summary>Cheap enough to call in every frame.</summary>
    public static void SetText(TMProLocalizedLabel label, string textId)
    {
        if (label.localizationId != textId)
        {
            label.Refresh(textId);
        }
    }

    protected override void OnCreate() => Instance ??= this;
}
