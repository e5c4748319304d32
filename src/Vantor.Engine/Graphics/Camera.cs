namespace Vantor.Engine.Graphics;

/// <summary>Draws the layers that it sees, looking along its object's +z. Cameras draw in rising <see cref="Order"/>.</summary>
public sealed class Camera : Component
{
    /// <summary>The height of the interface in units.</summary>
    public const float InterfaceHeight = 768;

    public const string MainTag = "MainCamera";

    /// <summary>The enabled camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (Camera camera in World.Current.Cameras)
            {
                if (camera.Owner.Tag == MainTag)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    public float Order { get; set; }

    public Layers Sees { get; set; } = Layers.World;

    /// <summary>What the picture is cleared to; with null, the camera draws over what earlier ones drew.</summary>
    public Color? Background { get; set; }

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = InterfaceHeight / 2;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 2000;

    /// <summary>Slides the picture without turning the camera; (1, 0) moves its centre to the right edge.</summary>
    public Vector2 LensShift { get; set; }

    /// <summary>Drawn to in place of the screen. It keeps its last picture once the camera is off.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>A material through which a perspective camera's picture passes, as its main texture, on its way out.</summary>
    public Material? PostEffect { get; set; }

    public Rect PixelRect
    {
        get
        {
            Vector2 size = Target is null ? new Vector2(Screen.Width, Screen.Height) : new Vector2(Target.Width, Target.Height);
            return new Rect(0, 0, size.X, size.Y);
        }
    }

    private float Aspect => PixelRect.Width / PixelRect.Height;

    /// <summary>From world space to the camera's; the object's scale plays no part.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Owner.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Owner.Rotation));

    /// <summary>To clip space, with depth from -1 to 1.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            Matrix4x4 lens = IsOrthographic
                ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Aspect, 2 * OrthographicSize, Near, Far)
                : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * Angles.ToRadians, Aspect, Near, Far);
            return lens * Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(LensShift.X, LensShift.Y, -1);
        }
    }

    /// <summary>
    /// Adds the usual camera for menus and displays: 768 units high, at z = -500, seeing from there to z = 500.
    /// </summary>
    public static Camera ForInterface(SceneObject parent, string name, float order, Layers sees = Layers.Interface) =>
        parent.AddChild(name, new Vector3(0, 0, -500))
            .Add(new Camera { IsOrthographic = true, Order = order, Sees = sees, Near = 0, Far = 1000 });

    /// <summary>Draws into <see cref="Target"/> at once, whether or not the camera is enabled.</summary>
    public void DrawNow() => World.Current.Host.DrawNow(this);

    /// <summary>Pixels from the lower left, with the distance ahead of the camera as z.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        Vector3 share = WorldToViewport(point);
        return new Vector3(PixelRect.Min + share.AsVector2() * PixelRect.Size, share.Z);
    }

    /// <summary>Shares of the picture from the lower left, with the distance ahead of the camera as z.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point, View);
        return new Vector3((seen.AsVector2() / HalfSizeAt(seen.Z) + LensShift + Vector2.One) / 2, seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 share)
    {
        var seen = new Vector3((share.AsVector2() * 2 - Vector2.One - LensShift) * HalfSizeAt(share.Z), share.Z);
        return Owner.Position + Vector3.Transform(seen, Owner.Rotation);
    }

    public Vector3 ScreenToWorld(Vector2 pixel, float distance = 0) =>
        ViewportToWorld(new Vector3((pixel - PixelRect.Min) / PixelRect.Size, distance));

    /// <summary>The ray through a pixel, from the near plane.</summary>
    public Ray ScreenToRay(Vector2 pixel)
    {
        Vector3 origin = ScreenToWorld(pixel, Near);
        return new Ray(origin, IsOrthographic ? Owner.Forward : Vector3.Normalize(origin - Owner.Position));
    }

    /// <summary>Half the width and height that the camera sees at a distance.</summary>
    public Vector2 HalfSizeAt(float distance) =>
        new Vector2(Aspect, 1) * (IsOrthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * Angles.ToRadians / 2));

    /// <summary>Fills the list with the enabled cameras in the order in which they draw: those with a target first.</summary>
    public static void CollectEnabled(List<Camera> cameras)
    {
        cameras.Clear();
        foreach (Camera camera in World.Current.Cameras)
        {
            cameras.Add(camera);
        }

        cameras.Sort(static (a, b) => (a.Target is null, a.Order, a.Rank).CompareTo((b.Target is null, b.Order, b.Rank)));
    }

    private protected override void SetListed(bool listed) => World.Current.Cameras.Set(this, listed);
}
