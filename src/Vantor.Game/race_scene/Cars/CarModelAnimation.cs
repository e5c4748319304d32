/*
 * Adds up a car's body movements and hands the sum to its model as a pitch in every late update.
 * Each movement writes its own entry in vals: entry 0 is for revving, and launch, shift and nitro
 * append one each, so overlapping movements blend. Init must come first, as it creates entry 0 and
 * stores the rest pose. Bobbing stays out of the sum and moves the body's height.
 */
namespace Vantor.Game.RaceScene;

/// <summary>Pitches a race model's body by the sum of its revving, launch, shift and nitro movements.</summary>
public sealed class CarModelAnimation : Component
{
    private const int RevSlot = 0;
    private const float RevFollowRate = 4;

    public DataGroup rev = null!;
    public DataGroup revInteria = null!;
    public DataGroup start = null!;
    public DataGroup shift = null!;
    public DataGroup nitro = null!;
    public DataGroup bodyBobbing = null!;
    public float tiltMax;

    private readonly List<float> vals = [];
    private CarModel? carModel;
    private Tween? revInteriaTween;
    private Vector3 initialBodyTilt;
    private float initialY;
    private bool bobbingEnabled;
    private bool wasRevvingUp;

    public void Init(CarModel carModel)
    {
        vals.Add(0);
        this.carModel = carModel;
        // The rest pose is taken once and every tilt is added to it, so tilts do not pile up from
        // frame to frame.
        initialBodyTilt = carModel.bodyGroup.LocalEuler;
        initialY = carModel.bodyGroup.LocalPosition.Y;
    }

    public void SetForRevUp(float rpmProgress)
    {
        // A settling tween still under way would write to the same entry as the line below.
        if (!wasRevvingUp)
            revInteriaTween?.Kill();
        // Closes part of the gap in each frame: 0.02 s * 4 is 8 percent of it.
        vals[RevSlot] = Maths.Lerp(vals[RevSlot], rev.ValueAt(rpmProgress), Time.Delta * RevFollowRate);
        wasRevvingUp = true;
    }

    public void SetForRevDown(float rpmProgress)
    {
        // Called in every frame while the throttle is off; only the first call after a rev-up may
        // start the tween, or it would restart for ever.
        if (!wasRevvingUp)
            return;

        revInteriaTween?.Kill();
        revInteriaTween = SettleRev(revInteria.time).Eased(revInteria.curve.Evaluate);
        wasRevvingUp = false;
    }

    public void SetForStart()
    {
        AddMovement(start);
        SettleRev(rev.time).Eased(Ease.InOutSine);
    }

    public void SetForShift() => AddMovement(shift);

    public void SetForNitro() => AddMovement(nitro);

    public void EnableBobbing()
    {
        if (bobbingEnabled)
            return;

        bobbingEnabled = true;
        Tween.Value(this, 0, 1, bodyBobbing.time, x => carModel?.MoveBodyTo(initialY + bodyBobbing.ValueAt(x))).Looped();
    }

    /// <summary>The pitch in degrees.</summary>
    public float TotalVal()
    {
        float sum = 0;
        foreach (float value in vals)
            sum += value;
        // With tiltMax at 3, movements of 2 and 2.5 give 3, not 4.5. A negative tiltMax would make
        // Clamp throw.
        return Math.Clamp(sum, -tiltMax, tiltMax);
    }

    protected override void OnLateUpdate() => carModel?.TiltBody(initialBodyTilt with { X = initialBodyTilt.X + TotalVal() });

    private Tween SettleRev(float seconds) => Tween.To(this, () => vals[RevSlot], value => vals[RevSlot] = value, 0, seconds);

    private void AddMovement(DataGroup movement)
    {
        // Entries are not removed, so the captured index stays valid. The last value stays in the
        // sum, so a curve has to end at 0 for the body to return.
        int slot = vals.Count;
        vals.Add(0);
        Tween.Value(this, 0, 1, movement.time, x => vals[slot] = movement.ValueAt(x));
    }

    /// <summary>One movement: its shape over 0..1, its length in seconds and its size.</summary>
    public sealed record DataGroup(Curve curve, float time, float amplitude)
    {
        public float ValueAt(float progress) => curve.Evaluate(progress) * amplitude;
    }
}
