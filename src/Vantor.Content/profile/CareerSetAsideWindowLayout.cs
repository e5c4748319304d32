using Vantor.Content.Services;

namespace Vantor.Content.Profile;

/// <summary>The window on the loading screen that says where a career that could not be read is kept.</summary>
internal static class CareerSetAsideWindowLayout
{
    private const float WellMargin = 12;

    public static CareerSetAsideWindow Build(SceneObject loader, Camera camera)
    {
        SceneObject root = Kit.Modal(Kit.Group(loader, nameof(CareerSetAsideWindow)).Hidden().AtDepth(Theme.WindowDepth));
        var window = root.Add(new CareerSetAsideWindow { parent = root, camera = camera });

        Box inside = Kit.Frame(root, Box.Safe.Middle(820, 460), "career_set_aside_title");
        window.title = root.GetInChildren<TMProLocalizedLabel>(includeInactive: true)!;
        window.body = Kit.Label(root, inside.Top(100), "career_set_aside_body", TextStyle.Body.TopLeft);

        // A path breaks only after its separators, and the well grows with it down to the button; only a path longer
        // than all that room shrinks.
        Box room = inside.CutTop(112).CutBottom(Theme.ButtonHeight + Theme.Gap);
        Box well = room.Top(88);
        SpriteRenderer wellFill = Kit.Fill(root, well, Shape.Well);
        SceneObject icon = Kit.Icon(root, well.Inset(16, 0).Left(32).Middle(32, 32), "warning", Theme.Amber).Owner;
        window.fileText = Kit.Text(root, room.Inset(16, WellMargin).CutLeft(48), "", TextStyle.Body.TopLeft);
        window.fileText.ReadsTags = false;
        window.fileText.IsPath = true;
        root.Add(new FittedWell(wellFill, window.fileText, icon, WellMargin));

        SceneObject acknowledge = DialogKit.Button(
            root, inside.Bottom(Theme.ButtonHeight).Right(300), "Acknowledge", "career_set_aside_ok",
            window.AcknowledgeAction, ButtonStyle.Go);
        window.answer = acknowledge.GetInChildren<TMProLocalizedLabel>(includeInactive: true)!;
        return window;
    }
}
