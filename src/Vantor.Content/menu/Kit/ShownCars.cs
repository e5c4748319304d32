using Vantor.Game.RaceScene;

namespace Vantor.Content.Menu;

/// <summary>
/// Where on screen, in pixels, the screen's cars lie: a camera of the world draws them, so no picture of the interface
/// stands for them, yet the car is what the player looks at, and a notice that comes by itself leaves it clear where it can.
/// </summary>
internal sealed class ShownCars
{
    private readonly List<Camera> cameras = [];
    private List<CarModelColorDecal> found = [];

    /// <summary>Fills the list with every car's body, as the last camera that sees it puts it on screen.</summary>
    public void Collect(List<Rect> taken)
    {
        found = Stage.FindComponents<CarModelColorDecal>();
        Measure(taken);
    }

    /// <summary>
    /// The same for the cars found last, where they are now: a car that turns on its stand or a camera that moves is
    /// followed every frame without a search of the whole scene.
    /// </summary>
    public void Measure(List<Rect> taken)
    {
        taken.Clear();
        Camera.CollectEnabled(cameras);
        cameras.RemoveAll(static camera => camera.IsOrthographic || camera.Target is not null);
        foreach (CarModelColorDecal car in found)
        {
            if (!car.Exists() || !car.IsActiveAndEnabled)
                continue;
            // The body holds the car's outline, wheels in its arches; its shadow and flares lie beyond it on the ground.
            MeshRenderer body = car.bodyRenderer;
            int rank = body.IsActiveAndEnabled ? InterfaceSight.LastSeeing(cameras, body.Owner) : -1;
            if (rank >= 0 && OnScreen(cameras[rank], body.WorldBounds) is { } area)
                taken.Add(area);
        }
    }

    /// <summary>The box's corners on screen; null when one lies behind the camera, as a car seen from inside would.</summary>
    private static Rect? OnScreen(Camera camera, Bounds bounds)
    {
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        for (int corner = 0; corner < 8; corner++)
        {
            Vector3 pixel = camera.WorldToScreen(new Vector3(
                (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z));
            if (pixel.Z <= 0)
                return null;
            (min, max) = (Vector2.Min(min, pixel.AsVector2()), Vector2.Max(max, pixel.AsVector2()));
        }

        return Rect.Between(min, max);
    }
}
