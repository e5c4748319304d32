using Vantor.Content.Services;

namespace Vantor.Content.Profile;

/// <summary>The window on the loading screen that says where a career that could not be read is kept.</summary>
internal static class CareerSetAsideWindowLayout
{
    private const float WellMargin = 12;
    private const float WellHeight = 88;

    public static CareerSetAsideWindow Build(SceneObject loader, Camera camera)
    {
        SceneObject root = Kit.Modal(Kit.Group(loader, nameof(CareerSetAsideWindow)).Hidden().AtDepth(Theme.WindowDepth));
        var window = root.Add(new CareerSetAsideWindow { parent = root, camera = camera });

        SceneObject frame = Kit.Group(root, "Frame");
        Box inside = Kit.Frame(frame, Box.Safe.Middle(820, 420), "career_set_aside_title");
        window.title = frame.GetInChildren<TMProLocalizedLabel>(includeInactive: true)!;
        window.body = Kit.Label(root, inside.Top(100), "career_set_aside_body", TextStyle.Body.TopLeft);

        // A path breaks only after its separators; the well on the button grows up with it, and the window with the well.
        Box well = inside.CutBottom(Theme.ButtonHeight + Theme.Gap).Bottom(WellHeight);
        SpriteRenderer wellFill = Kit.Fill(root, well, Shape.Well);
        SceneObject icon = Kit.Icon(root, well.Inset(16, 0).Left(32).Middle(32, 32), "warning", Theme.Amber).Owner;
        window.fileText = Kit.FolderPath(root, well.Inset(16, WellMargin).CutLeft(48).Top(0), TextStyle.Body.TopLeft);
        root.Add(new GrowingWell(frame, [window.body.Owner], root, (wellFill, window.fileText, icon), WellMargin, WellHeight));

        SceneObject acknowledge = DialogKit.Button(
            root, inside.Bottom(Theme.ButtonHeight).Right(300), "Acknowledge", "career_set_aside_ok",
            window.AcknowledgeAction, ButtonStyle.Go);
        window.answer = acknowledge.GetInChildren<TMProLocalizedLabel>(includeInactive: true)!;
        return window;
    }
}
