using Vantor.Content.Cars;

namespace Vantor.Content.Career;

/// <summary>The parts of the menu scene that show cars: both showcases, the preview studio and the customize screen.</summary>
public static class CarScreens
{
    public static void Build(MenuControl menu, SceneObject parent)
    {
        menu.mainShowcase = ShowcaseLayout.Build("MainShowcase");
        menu.specialShowcase = ShowcaseLayout.Build("SpecialShowcase");
        menu.previewGenerator = CarStudio.BuildPreviewGenerator();
        menu.carPane = CustomizeLayout.Build(parent, menu.mainShowcase);
        CarTemplates.WarmUp();
    }
}
