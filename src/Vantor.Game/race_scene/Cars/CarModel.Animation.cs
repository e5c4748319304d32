/*
 * Turns race events into movement of the car's body, flames and paint. SetupAnims spawns a
 * CarModelAnimation, and the AnimateFor methods pass their events to it; it calls back into
 * TiltBody and MoveBodyTo, which pose the body only while MayPoseBody allows. Until SetupAnims has
 * run, events sent to animData are dropped.
 */
namespace Vantor.Game.RaceScene;

public sealed partial class CarModel
{
    public const string NitroStartTrigger = "start";
    public const string NitroStopTrigger = "stop";

    private const float FlashSeconds = 0.2f;

    private static readonly string[] FlashedColors = [Material.MainColorName, CarShading.SpecColor, CarShading.DecalColor];

    /// <summary>From the launch on, the body belongs to the suspension.</summary>
    private bool MayPoseBody => player
        ? RaceUI.instance is { startAction: false }
        : RaceControl.Instance is { state: not RaceControl.State.Started };

    public void SetupAnims()
    {
        animData = CreationHelper.SpawnLocal<CarModelAnimation>(AnimationPath, Owner, Vector3.Zero);
        animData?.Init(this);
    }

    public void AnimateForRevUp(float rpmProgress) => animData?.SetForRevUp(rpmProgress);

    public void AnimateForRevDown(float rpmProgress) => animData?.SetForRevDown(rpmProgress);

    public void EnableNitro()
    {
        AnimateForNitro();
        nitroAnimation.ForEach(static flame => flame.SetTrigger(NitroStartTrigger));
    }

    public void DisableNitro() => nitroAnimation.ForEach(static flame => flame.SetTrigger(NitroStopTrigger));

    public void AnimateForNitro()
    {
        animData?.SetForNitro();
        Flash();
    }

    public void AnimateForGearShift() => animData?.SetForShift();

    public void AnimateForStart()
    {
        carAnimator?.SetInt("step", 1);
        animData?.SetForStart();
        animData?.EnableBobbing();
    }

    public void EnableBodyBobbing() => animData?.EnableBobbing();

    public void TiltBody(Vector3 tilt)
    {
        // A missing RaceUI, for the player, or RaceControl, for a rival, fails the pattern too, so
        // the body then keeps its pose.
        if (MayPoseBody)
            bodyGroup.LocalEuler = tilt;
    }

    public void MoveBodyTo(float y)
    {
        if (MayPoseBody)
            bodyGroup.LocalPosition = bodyGroup.LocalPosition with { Y = y };
    }

    /// <summary>Turns the paint white and back.</summary>
    public void Flash()
    {
        if (envMaterial is not { } paint)
            return;

        // A flash still under way would be taken for the car's own colour.
        Tween.KillAll(paint, complete: true);
        foreach (string property in FlashedColors)
        {
            // Read before this property's fade begins, so it is the colour to come back to.
            Color own = paint.GetColor(property);
            // The paint serves as the id by which KillAll finds the sequence on the next flash.
            // Each property takes 0.2 s to white and 0.2 s back, 0.4 s in all.
            Tween.Sequence(this).Append(FadeTo(Color.White)).Append(FadeTo(own)).WithId(paint);

            Tween FadeTo(Color color) =>
                Tween.To(this, () => paint.GetColor(property), now => paint.Set(property, now), color, FlashSeconds);
        }
    }
}
