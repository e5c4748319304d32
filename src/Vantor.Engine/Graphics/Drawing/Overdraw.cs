namespace Vantor.Engine.Graphics;

/// <summary>
/// Whether the player can see a thing whole this frame: whether the cameras draw it on the screen, and nothing is painted
/// over it there, by a camera that draws later or by a picture that its own camera draws after it.
/// </summary>
public sealed class Overdraw
{
    // Fainter than this, a picture drawn over a thing leaves it readable.
    private const float FaintAlpha = 0.1f;

    private readonly List<Camera> cameras = [];
    private readonly List<Frustum> views = [];
    private readonly List<(Renderer Renderer, int Rank, Rect Area)> drawn = [];

    // The first camera that draws any of the thing: nothing before it can lie over it.
    private int firstRank;

    /// <summary>True when none of the thing is drawn on the screen, or something is drawn over part of it.</summary>
    public bool IsHidden(SceneObject thing)
    {
        CollectCameras();
        FindDrawn(thing);
        if (drawn.Count == 0 || IsClearedLater())
        {
            return true;
        }

        foreach (Renderer other in World.Current.Renderers)
        {
            if (!other.Owner.IsWithin(thing) && IsOver(other) && !IsFaint(other))
            {
                return true;
            }
        }

        return false;
    }

    private void CollectCameras()
    {
        Camera.CollectEnabled(cameras);
        views.Clear();
        foreach (Camera camera in cameras)
        {
            views.Add(new Frustum(camera.View * camera.Projection));
        }
    }

    /// <summary>The thing's renderers, each with the last camera that draws it on the screen and where.</summary>
    private void FindDrawn(SceneObject thing)
    {
        drawn.Clear();
        firstRank = 0;
        int first = cameras.Count;
        foreach (Renderer renderer in World.Current.Renderers)
        {
            if (renderer.Owner.IsWithin(thing) && !IsFaint(renderer) && LastDrawing(renderer, cameras.Count) is int rank and >= 0)
            {
                drawn.Add((renderer, rank, OnScreen(cameras[rank], renderer.WorldBounds)));
                first = Math.Min(first, rank);
            }
        }

        firstRank = first;
    }

    /// <summary>Whether a camera that draws on the screen after the thing clears the picture first.</summary>
    private bool IsClearedLater()
    {
        for (int rank = firstRank + 1; rank < cameras.Count; rank++)
        {
            if (cameras[rank] is { Target: null, Background: not null })
            {
                return true;
            }
        }

        return false;
    }

    private bool IsOver(Renderer other)
    {
        for (int rank = LastDrawing(other, cameras.Count); rank >= 0; rank = LastDrawing(other, rank))
        {
            Bounds box = other.WorldBounds;
            Camera camera = cameras[rank];
            (Vector3 eye, Vector3 ahead) = (camera.Owner.Position, camera.Owner.Forward);
            Rect area = OnScreen(camera, box);
            foreach ((Renderer renderer, int ownRank, Rect ownArea) in drawn)
            {
                bool isLater = rank > ownRank || (rank == ownRank && IsBlended(other) && IsBlended(renderer)
                    && DrawList.BlendedKey(eye, ahead, other, box)
                        .CompareTo(DrawList.BlendedKey(eye, ahead, renderer, renderer.WorldBounds)) > 0);
                if (isLater && Overlaps(area, ownArea))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// The last camera before the given rank, and from the first that draws the thing on, that draws the renderer on the
    /// screen; -1 when none does.
    /// </summary>
    private int LastDrawing(Renderer renderer, int beforeRank)
    {
        for (int rank = beforeRank - 1; rank >= 0 && rank >= firstRank; rank--)
        {
            Camera camera = cameras[rank];
            if (camera.Target is null && (renderer.Owner.Layer & camera.Sees) != 0
                && DrawList.MaySee(views[rank], camera.Owner.Position, renderer, renderer.WorldBounds, out _))
            {
                return rank;
            }
        }

        return -1;
    }

    // Meshes drawn by the same camera as an interface are left out: they lie in the world behind it.
    private static bool IsBlended(Renderer renderer) => renderer is FlatRenderer;

    private static bool IsFaint(Renderer renderer) =>
        renderer is FlatRenderer flat && flat.Color.A * flat.InheritedOpacity() < FaintAlpha;

    private static bool Overlaps(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>In the screen's pixels; a box that reaches behind a perspective camera may lie anywhere on it.</summary>
    private static Rect OnScreen(Camera camera, Bounds bounds)
    {
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            Vector3 pixel = camera.WorldToScreen(point);
            if (!camera.IsOrthographic && pixel.Z <= 0)
            {
                return camera.PixelRect;
            }

            (min, max) = (Vector2.Min(min, pixel.AsVector2()), Vector2.Max(max, pixel.AsVector2()));
        }

        return Rect.Between(min, max);
    }
}
