namespace Vantor.Game.Racing;

/// <summary>Lays a car's body along the line between its wheel probes, on a vertical spring.</summary>
public sealed class AbsorberController : Component
{
    private const float SpringRate = 9;

    public RampTiltDetection2 front = null!;
    public RampTiltDetection2 back = null!;
    public SceneObject cabine = null!;
    public CarModel carModel = null!;
    public SceneObject car = null!;

    /// <summary>The body's resting point, seen from the front probe.</summary>
    public Vector3 deltaPos;

    /// <summary>Half the body's vertical travel.</summary>
    public float Yrange;

    private float bodyPosOffsetY;

    /// <summary>The last frame's deflection as a share of the travel: the further out, the faster the body returns.</summary>
    private float power;

    /// <summary>The angle of (x, y) from the y axis, in degrees from 0 up to 360.</summary>
    public static float FindDegree(float x, float y)
    {
        float degrees = MathF.Atan2(x, y) * Angles.ToDegrees;
        return degrees < 0 ? degrees + 360 : degrees;
    }

    public void OverrideBodyPosition(float pos) => bodyPosOffsetY = pos;

    /// <summary>Wires the controller from the tree of its car, while a template is prepared.</summary>
    public void Setup()
    {
        carModel = Owner.GetInParent<CarModel>()!;
        car = carModel.Owner;
        front = car.FindChild("Rotation/Front/Collision")!.Require<RampTiltDetection2>();
        back = car.FindChild("Rotation/Back/Collision")!.Require<RampTiltDetection2>();
        cabine = Owner.Parent!.FindChild("Body.holder")!;
        if (deltaPos == Vector3.Zero)
        {
            deltaPos = Owner.ToLocal(cabine.Position);
        }
    }

    /// <summary>One frame of the spring. With <paramref name="local"/> it runs along the car's own up, not the world's.</summary>
    public Vector3 getPos(Vector3 pos, Vector3 target, float Yrange, float speed, bool local)
    {
        if (Yrange <= 0)
        {
            return Vector3.Zero;
        }

        float y = Maths.MoveTowards(pos.Y, target.Y, power * speed * Time.Delta);
        y = Math.Clamp(y, target.Y - Yrange, target.Y + Yrange) + bodyPosOffsetY;
        power = MathF.Abs(y - target.Y) / Yrange;
        if (!local)
        {
            return target with { Y = y };
        }

        Vector3 low = Owner.ToWorld(deltaPos - Vector3.UnitY * Yrange);
        Vector3 high = Owner.ToWorld(deltaPos + Vector3.UnitY * Yrange);
        return new Vector3(target.X, y, Maths.Lerp(low.Z, high.Z, MathF.Abs((low.Y - y) / (low.Y - high.Y))));
    }

    protected override void OnStart() => Yrange = GameData.instance.globalValues.mov_car;

    protected override void OnLateUpdate()
    {
        if (Time.Delta == 0 || MenuScenes.IsActive || RaceControl.Instance is null)
        {
            return;
        }

        Vector3 axis = front.Owner.Position - back.Owner.Position;
        Owner.Position = front.Owner.Position;
        Owner.LocalEuler = new Vector3(-90 - FindDegree(axis.Z, axis.Y), 0, 0);

        Vector3 next = getPos(cabine.Position, Owner.ToWorld(deltaPos), Yrange, SpringRate, local: true);
        if (next != Vector3.Zero && !float.IsNaN(next.LengthSquared()))
        {
            cabine.Position = next;
        }

        cabine.LocalRotation = Owner.LocalRotation;
    }
}
