namespace Vantor.Tools.Playtest;

public sealed partial class Playthrough
{
    private const int DragFrames = 12;

    /// <summary>A touch beside the mouse.</summary>
    private const int SecondFingerId = 1;

    private Vector2 mouse;

    /// <summary>
    /// Clicks an object as soon as a player could: it is on screen, nothing covers it and the menu takes input.
    /// "Dealer/Buy" means an object named "Buy" anywhere under one named "Dealer".
    /// </summary>
    public Playthrough Tap(string name) => TapAt(WaitForTarget(name));

    public Playthrough Tap(SceneObject target) => TapAt(WaitForTarget(() => [target], target.Path));

    /// <summary>
    /// Clicks an object while a key goes down in the same frame as the mouse button does, or as it comes up, as two
    /// fingers or a slow frame could bring them together. The key comes up in the next frame.
    /// </summary>
    public Playthrough Tap(string name, Key alongWith, bool withRelease = false) =>
        TapAt(WaitForTarget(name), alongWith, withRelease);

    public Playthrough Tap(SceneObject target, Key alongWith, bool withRelease = false) =>
        TapAt(WaitForTarget(() => [target], target.Path), alongWith, withRelease);

    private Playthrough TapAt(Vector2 pixel, Key alongWith, bool withRelease)
    {
        PressAt(pixel);
        if (withRelease)
        {
            Step().Release();
        }

        QueueKeyPress(alongWith);
        if (!withRelease)
        {
            Step().Release();
        }

        return Step(2);
    }

    /// <summary>
    /// Touches two objects with two fingers that come down in the same frame and lift in the next, the mouse on the
    /// first. The same name twice means both fingers on that object.
    /// </summary>
    public Playthrough TapTogether(string first, string second)
    {
        Vector2 other = WaitForTarget(second);
        PressAt(WaitForTarget(first));
        World.Input.Press(SecondFingerId, other);
        Step().Release();
        World.Input.Release(SecondFingerId, other);
        return Step(2);
    }

    /// <summary>Clicks the object if it can be clicked now.</summary>
    public bool TryTap(string name)
    {
        Vector2? point = Reach(Named(name));
        if (point is not null)
        {
            TapAt(point.Value);
        }

        return point is not null;
    }

    public bool CanTap(string name) => Reach(Named(name)) is not null;

    public bool CanTap(SceneObject target) => Reach([target]) is not null;

    /// <summary>Clicks a pixel, whatever is there, and lets the click take effect.</summary>
    public Playthrough TapAt(Vector2 pixel) => PressAt(pixel).Step().Release().Step(2);

    /// <summary>Presses the mouse button on an object and keeps it down.</summary>
    public Playthrough Hold(string name) => PressAt(WaitForTarget(name)).Step();

    public Playthrough Hold(SceneObject target) => PressAt(WaitForTarget(() => [target], target.Path)).Step();

    /// <summary>Like <see cref="MoveTo"/> and <see cref="Release"/>, this takes effect in the next frame.</summary>
    public Playthrough PressAt(Vector2 pixel)
    {
        World.Input.Press(Touches.MouseFingerId, mouse = pixel);
        return this;
    }

    public Playthrough MoveTo(Vector2 pixel)
    {
        World.Input.Move(Touches.MouseFingerId, mouse = pixel);
        return this;
    }

    public Playthrough Release()
    {
        World.Input.Release(Touches.MouseFingerId, mouse);
        return this;
    }

    public Playthrough Drag(string name, Vector2 byPixels) => Drag(WaitForTarget(name), byPixels);

    public Playthrough Drag(Vector2 fromPixel, Vector2 byPixels, int frames = DragFrames)
    {
        PressAt(fromPixel).Step();
        for (int i = 1; i <= frames; i++)
        {
            MoveTo(fromPixel + byPixels * i / frames).Step();
        }

        return Release().Step(2);
    }

    public Playthrough Press(Key key)
    {
        QueueKeyPress(key);
        return Step(2);
    }

    public Playthrough Type(string text)
    {
        World.Input.Type(text);
        return Step();
    }

    /// <summary>The pixel at which the object can be clicked, once it can.</summary>
    public Vector2 WaitForTarget(string name) => WaitForTarget(() => Named(name), name);

    private Vector2 WaitForTarget(Func<IEnumerable<SceneObject>> candidates, string name)
    {
        Vector2? point = null;
        WaitUntil(() => (point = Reach(candidates())) is not null, $"'{name}' to be within reach");
        return point!.Value;
    }

    /// <summary>A key that goes down in the next frame and up in the one after.</summary>
    private void QueueKeyPress(Key key)
    {
        World.Input.PressKey(key);
        World.Input.ReleaseKey(key);
    }
}
