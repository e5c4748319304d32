namespace Vantor.Game.LiveOps;

/// <summary>A knob that the player drags along a track, for a value from 0 to 1.</summary>
public sealed class Slider : Touchable
{
    public SceneObject knob = null!;

    /// <summary>The track's length; its middle is this object's origin.</summary>
    public float length;

    /// <summary>Raised when the player moves the knob, and not when <see cref="Value"/> is set.</summary>
    public event Action<float>? Dragged;

    public float Value
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            knob.SetLocalPositionX((field - 0.5f) * length);
        }
    }

    public override void OnTouchDown() => FollowPointer();

    public override void OnTouchDrag() => FollowPointer();

    private void FollowPointer()
    {
        var pointer = CameraUI.Instance!.camera.ScreenToWorld(Touches.PointerPosition);
        Value = (Owner.ToLocal(pointer).X / length) + 0.5f;
        Dragged?.Invoke(Value);
    }
}
