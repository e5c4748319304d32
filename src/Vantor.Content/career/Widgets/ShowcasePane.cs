namespace Vantor.Content.Career;

/// <summary>The ground of the screens that stand in front of a car on a showcase.</summary>
internal static class ShowcasePane
{
    /// <summary>Lets a drag turn the car, and darkens the garage at the top and bottom, where the texts are.</summary>
    public static void Dress(SceneObject pane, CarShowcase showcase)
    {
        ShowcaseLayout.AddDragSurface(pane, showcase);
        Kit.Fill(pane, Box.Screen.Bottom(240), Shape.FadeUp, Theme.Ink).AtDepth(Theme.BackdropDepth);
        Kit.Fill(pane, Box.Screen.Top(140), Shape.Solid, Theme.Ink.WithAlpha(0.8f)).AtDepth(Theme.BackdropDepth);
        Kit.Fill(pane, Box.Screen.CutTop(140).Top(120), Shape.FadeUp, Theme.Ink.WithAlpha(0.8f)).AtDepth(Theme.BackdropDepth)
            .Owner.LocalScale = new Vector3(1, -1, 1);
    }
}
