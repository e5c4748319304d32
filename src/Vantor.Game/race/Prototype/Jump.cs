namespace Vantor.Game.Racing;

/// <summary>Shows jumps by canned animation: plays one, chosen by speed and ramp, as the car reaches each marker.</summary>
public sealed class Jump : Component
{
    public AnimationController animatorController = null!;
    public SceneObject frontWheel = null!;
    public float envSpeed;
    public float jumpLimit = 1.1f;

    public List<RampObject> ramps = [];
    public float dinstanceNextRamp;
    public bool jump;

    private float startPosCenterHightY;

    public static bool IsRange(float value, float minimum, float maximum) => minimum <= value && value <= maximum;

    /// <summary>The speed band that names the animation; 0 for a car that goes backwards.</summary>
    public static int SpeedVariant(float speedCar) =>
        (int)speedCar < 0 ? 0 : GlobalRampValue.range.FirstOrDefault(limit => (int)speedCar <= limit, GlobalRampValue.range[^1]);

    /// <summary>How far before its ramp the animation begins; null when there is no such animation.</summary>
    public static float? distanceToJump(float speed, string anim) =>
        GlobalRampValue.ramps.TryGetValue(anim, out float distance) ? distance : null;

    public static float speedAnimation(float speedCar, JumpPoint.SizeEnum rampSize) => 1;

    public void addRamp() => ramps =
    [
        .. Stage.FindComponents<JumpPoint>()
            .Select(point => new RampObject(point.Owner.Position, point.rampSize))
            .OrderByDescending(ramp => ramp.z()),
    ];

    protected override void OnStart()
    {
        addRamp();
        startPosCenterHightY = frontWheel.Position.Y;
    }

    protected override void OnUpdate()
    {
        jump = frontWheel.Position.Y - startPosCenterHightY > MathF.Max(jumpLimit, 0);
        if (ramps is not [var next, ..])
        {
            return;
        }

        dinstanceNextRamp = MathF.Max(frontWheel.Position.Z - next.z(), 0);
        string animation = $"Jump_{SpeedVariant(envSpeed)}_{next.size}_{next.type}";
        if (dinstanceNextRamp <= distanceToJump(0, animation))
        {
            animatorController.Play(animation);
            ramps.RemoveAt(0);
        }
    }
}
