/*
 * Builds the tutorial's bubbles, notices, fading marks and retry popup, and hands them over in a
 * RaceTutorialElements. The parts start hidden; whoever holds that object decides when each is
 * shown. Hints take their places from the boxes of ControlsLayout and so follow a control that is
 * moved, while notices hang on a fixed point. Buttons reach RaceUI through method names.
 */
namespace Vantor.Content.RaceScene;

/// <summary>The tutorial's hints, each pointing at what it speaks of, and its retry popup.</summary>
internal static class CoachingLayout
{
    /// <summary>
    /// Also sets the bubble's distance: it floats 32 above its target, and the pointer, tucked 1
    /// under its edge, ends 11 short of the target.
    /// </summary>
    private const float PointerLength = 22;

    /// <summary>From the dial's perfect point, on which the HUD puts the notices, towards the middle of the screen.</summary>
    private static readonly Box NoticeCentre = new(-100, 60, 0, 0);

    public static RaceTutorialElements Build(SceneObject hudRoot, RaceUI hud)
    {
        SceneObject root = Kit.Group(hudRoot, "Coaching").AtDepth(Theme.HintDepth);
        RaceTutorialElements hints = root.Add(new RaceTutorialElements
        {
            rev = Hint(root, "Rev", "race_coach_rev", ControlsLayout.Main),
            noRev = Hint(root, "NoRev", "race_coach_release", ControlsLayout.Main),
            start = Hint(root, "StartHint", "race_coach_start", ControlsLayout.Start.Inset(-16)),
            shift = Hint(root, "ShiftHint", "race_coach_shift", ControlsLayout.Shift),
            gearShiftReminder = Hint(root, "ShiftReminder", "race_coach_shift_reminder", ControlsLayout.Shift),
            nitro = Hint(root, "NitroHint", "race_coach_nitro", ControlsLayout.Nitro),
            keepGreen = Hint(root, "KeepGreen", "race_coach_keep_green", ControlsLayout.Main),
            perfectEssential = Hint(root, "PerfectLaunch", "race_coach_perfect_launch", ControlsLayout.Main),
            tooFast = Notice(root, "TooFast", height: 110),
            tooFastTap = Notice(root, "TooFastTap", height: 190),
            shortTooFast = Mark(root, "race_coach_early_shift"),
            shortTooLate = Mark(root, "race_coach_late_shift"),
        });
        hints.revText = hints.rev.GetInChildren<TMProLocalizedLabel>()!;
        hints.noRevText = hints.noRev.GetInChildren<TMProLocalizedLabel>()!;
        // The notice is 190 high and its text fills the top 110, so 45 below the centre puts the
        // button in the free strip. Moving it 42 right makes room for the key on its left (80 wide
        // plus a gap of 6), which leaves the pair centred to within a unit.
        Box gotIt = NoticeCentre.Middle(240, 56).Moved(42, -45);
        EnterButton(hints.tooFastTap, gotIt, "race_coach_got_it", hud, nameof(hud.TutorialEarlyNoticeHide));
        AddRetryPopup(root, hud, hints);
        return hints;
    }

    /// <summary>A speech bubble over a control, kept within the screen.</summary>
    private static SceneObject Hint(SceneObject parent, string name, string textId, Box target)
    {
        const float Width = 330;
        SceneObject hint = Kit.Group(parent, name).Hidden();
        hint.Add(new Entrance());
        // Only the bubble is clamped; the pointer keeps the target's x. The throttle's centre is
        // 92 from the safe right edge and the bubble needs 165, so the bubble moves 73 left and
        // the pointer sits that far right of its middle. The safe area must be at least 330 wide,
        // or Math.Clamp throws.
        float x = Math.Clamp(target.X, Box.Safe.MinX + Width / 2, Box.Safe.MaxX - Width / 2);
        Box bubble = target.Above(146, gap: PointerLength + 10) with { X = x, Width = Width };
        HudArt.Add(hint, bubble.Below(PointerLength, gap: -1) with { X = target.X }, "hint_pointer", Theme.Amber);
        Bubble(hint, bubble);
        Kit.Label(hint, bubble.Inset(16, 10), textId, TextStyle.Body);
        return hint;
    }

    private static SceneObject Notice(SceneObject parent, string name, float height)
    {
        SceneObject notice = Kit.Group(parent, name).Hidden();
        Box bubble = NoticeCentre.Middle(460, height);
        Bubble(notice, bubble);
        Kit.Label(notice, bubble.Top(110).Inset(22, 10), "race_coach_too_fast", TextStyle.Body);
        return notice;
    }

    private static SceneObject Mark(SceneObject parent, string textId)
    {
        SceneObject mark = Kit.Group(parent, textId).Hidden();
        Kit.Ribbon(mark, Box.Sized(270, 40).Moved(0, -170), textId, Theme.Red);
        // The bounds run backwards: opacity is full for the first second, 0.5 at 1.25 and 0 at
        // 1.5. The fade starts whenever the mark is enabled, so showing it is enough.
        mark.Add(new ClipPlayer
        {
            Clip = new AnimationClip("FadeAway", 1.5f, static (owner, time) => owner.Opacity = Maths.InverseLerp(1.5f, 1, time)),
            PlayOnEnable = true,
        });
        return mark;
    }

    private static void Bubble(SceneObject parent, Box box)
    {
        Kit.Fill(parent, box, Shape.Plate, Theme.Ink.WithAlpha(0.92f));
        Kit.Fill(parent, box, Shape.Outline, Theme.Amber);
    }

    private static void AddRetryPopup(SceneObject parent, RaceUI hud, RaceTutorialElements hints)
    {
        SceneObject popup = hints.tutorialRestartPopup = Kit.Modal(Kit.Group(parent, "RetryPopup").Hidden().AtDepth(-20));
        Box inside = Kit.Frame(popup, Box.Sized(780, 400), "race_coach_retry_title");
        Kit.Picture(popup, inside.Left(220), "Sprites/Characters/CharAgent");
        Box message = inside.CutLeft(240);
        // Has no text id yet; the wording is set through tutorialPopupText, and must be there
        // before the popup is shown.
        hints.tutorialPopupText = Kit.Label(popup, message.CutBottom(Theme.ButtonHeight + Theme.Gap), "", TextStyle.Body.Left);
        hints.tutorialPopupButton = EnterButton(
            popup, message.Bottom(Theme.ButtonHeight).Right(280), "race_coach_retry", hud, nameof(hud.TutorialRestartAction));
    }

    /// <summary>
    /// The key picture takes 86 units to the left of the box, which callers must leave free. Pass
    /// the method with nameof, so that a rename in RaceUI carries over.
    /// </summary>
    private static RaceUIButton EnterButton(SceneObject parent, Box box, string labelId, RaceUI hud, string method)
    {
        HudArt.WordKey(parent, box.Before(80, gap: 6).Middle(80, 32), "race_key_enter");
        return HudArt.Button(parent, box, labelId, ButtonStyle.Go, hud, method);
    }
}
