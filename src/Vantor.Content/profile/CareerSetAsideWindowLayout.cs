using Vantor.Content.Services;

namespace Vantor.Content.Profile;

/// <summary>The window on the loading screen that says where a career that could not be read is kept.</summary>
internal static class CareerSetAsideWindowLayout
{
    public static CareerSetAsideWindow Build(SceneObject loader, Camera camera)
    {
        SceneObject root = Kit.Modal(Kit.Group(loader, nameof(CareerSetAsideWindow)).Hidden().AtDepth(Theme.WindowDepth));
        var window = root.Add(new CareerSetAsideWindow { parent = root, camera = camera });

        Box inside = Kit.Frame(root, Box.Safe.Middle(820, 420), "career_set_aside_title");
        window.title = root.GetInChildren<TMProLocalizedLabel>(includeInactive: true)!;
        window.body = Kit.Label(root, inside.Top(100), "career_set_aside_body", TextStyle.Body.TopLeft);

        // A path breaks after its separators, and shrinks, so that a file deep in a long data folder still fits in the well.
        Box well = inside.CutTop(112).Top(88);
        Kit.Fill(root, well, Shape.Well);
        Kit.Icon(root, well.Inset(16, 0).Left(32).Middle(32, 32), "warning", Theme.Amber);
        window.fileText = Kit.Text(root, well.Inset(16, 8).CutLeft(48), "", TextStyle.Body.Left);
        window.fileText.ReadsTags = false;

        SceneObject acknowledge = DialogKit.Button(
            root, inside.Bottom(Theme.ButtonHeight).Right(300), "Acknowledge", "career_set_aside_ok",
            window.AcknowledgeAction, ButtonStyle.Go);
        window.answer = acknowledge.GetInChildren<TMProLocalizedLabel>(includeInactive: true)!;
        return window;
    }
}
