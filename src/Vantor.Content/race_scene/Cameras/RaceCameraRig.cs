/*
 * Stacks the race camera out of nested scene objects so that separate motions add up: CameraDolly
 * moves the mount after the player's car, SteadyCam sways the hand below it, and CameraShake sits
 * on the camera itself. Build then gives RaceCameraV2 an animator and two timelines, which work by
 * calling CutTo or EaseTo, or setting Dip, on that one dolly. The last call decides the shot, so
 * two sources must not direct it at once.
 */
namespace Vantor.Content.RaceScene;

/// <summary>Builds the race camera, and the states and timelines through which the race directs it.</summary>
internal static class RaceCameraRig
{
    private const float CarCentreBehindNose = 2.2f;

    public static RaceCameraV2 Build(SceneObject parent, CarHolder player, CarHolder opponent)
    {
        SceneObject system = parent.AddChild("CameraSystem");
        SceneObject mount = system.AddChild("Dolly");
        SceneObject hand = mount.AddChild("Hand");
        hand.Add(new SteadyCam
        {
            type = SteadyCam.NoiseType.Rotation,
            rotationShakeSpeed = 30,
            rotationShakeRange = new Vector3(0.7f),
        });
        Camera camera = AddCamera(hand.AddChild("RaceCamera"));
        CameraDolly dolly = mount.Add(new CameraDolly(AddFollowPoint(player), camera));
        // Gives the dolly a real shot before its first late update; a default Shot has neither a
        // field of view nor a direction to look along.
        dolly.CutTo(RaceShots.Intro(0));
        AddShake(parent, system, camera, player);

        TimelineDirector countdown = CountdownTimeline(dolly);
        return system.Add(new RaceCameraV2
        {
            animator = AddStates(system, dolly, new RaceShots(player, opponent), countdown),
            threeCamera = system.Add(countdown),
            PlayDirector = system.Add(new TimelineDirector(TimelineClip.Of(0, 0.5f, share => dolly.Dip = LandingDip(share)))),
            percentageCameraStart = 0.0002f,
            percentageCameraFfinish = 0.998f,
        });
    }

    private static Camera AddCamera(SceneObject owner)
    {
        owner.Tag = Camera.MainTag;
        Camera camera = owner.Add<Camera>();
        Strip.Dress(camera);
        owner.Add<GameCamera>();
        SceneAudioListener.AddTo(owner);
        return camera;
    }

    private static SceneObject AddFollowPoint(CarHolder player)
    {
        SceneObject point = player.Owner.AddChild("FollowPoint", new Vector3(0, 0, -CarCentreBehindNose));
        player.Owner.Add(new CarFollowPointMover
        {
            point = point,
            shiftCurve = Curve.Smooth((0, 0), (0.4f, 1), (0.9f, 0)),
            shiftTime = 0.9f,
            shiftAmplitude = 0.45f,
            shiftSpeed = 12,
        });
        return point;
    }

    private static void AddShake(SceneObject parent, SceneObject system, Camera camera, CarHolder player) =>
        parent.AddChild("CameraManager").Add(new CameraManagerv2
        {
            Camera = camera.Owner,
            CameraSystem = system,
            car = player,
            noise = camera.Owner.Add(new CameraShake { AmplitudeGain = 0.3f, FrequencyGain = 16 }),
            AmplitudeGain = Curve.Linear((0, 0), (0.25f, 0.2f), (1, 1)),
            FrequencyGain = Curve.Linear((0, 0.4f), (1, 1)),
        });

    /// <summary>
    /// Clips take a start and a length, so the three run back to back and end at 2.95 seconds. The
    /// last closes in on RaceShots.Grid.
    /// </summary>
    private static TimelineDirector CountdownTimeline(CameraDolly dolly) => new(
        TimelineClip.Of(0, 1, share => dolly.CutTo(RaceShots.RearWheel(share))),
        TimelineClip.Of(1, 1, share => dolly.CutTo(RaceShots.HeadOn(share))),
        TimelineClip.Of(2, 0.95f, share => dolly.CutTo(RaceShots.OntoGrid(share))));

    /// <summary>
    /// Intro and finish follow paths of their own and cut to a new point at each sample; the other
    /// states name a target and leave the dolly's damping to reach it. Chase stops the countdown at
    /// time 0, because its cuts would override the easing. Jump is entered from chase and left once
    /// JumpFlag is false, so the flag must be up when JumpTrigger is taken.
    /// </summary>
    private static AnimationController AddStates(
        SceneObject system, CameraDolly dolly, RaceShots shots, TimelineDirector countdown) =>
        system.Add<AnimationController>()
            .AddState(new AnimationClip("intro", RaceShots.IntroSeconds, (_, time) => dolly.CutTo(RaceShots.Intro(time))))
            .AddState(new AnimationClip("grid", 0, (_, _) => dolly.EaseTo(RaceShots.Grid, 0.5f)))
            .AddState(
                new AnimationClip("chase", 0, (_, _) => dolly.EaseTo(shots.Chase(), 0.45f)) { Events = [(0, countdown.Stop)] })
            .AddState(new AnimationClip("jump", 0, (_, _) => dolly.EaseTo(shots.Jump(), 0.32f)))
            .AddState(new AnimationClip("finish", 2, (_, time) => dolly.CutTo(RaceShots.Finish(time))))
            .AddState(new AnimationClip("opponentFinish", 0, (_, _) => dolly.EaseTo(RaceShots.OpponentFinish, 0.6f)))
            .AddTransition("intro", "grid", animator => animator.TakeTrigger(RaceCameraV2.IdleTrigger))
            .AddTransition(null, "chase", animator => animator.TakeTrigger(RaceCameraV2.StartTrigger))
            .AddTransition("chase", "jump", animator => animator.TakeTrigger(RaceCameraV2.JumpTrigger))
            .AddTransition("jump", "chase", animator => !animator.GetBool(RaceCameraV2.JumpFlag))
            .AddTransition(null, "finish", animator => animator.TakeTrigger(RaceCameraV2.FinishTrigger))
            .AddTransition(null, "opponentFinish", animator => animator.TakeTrigger(RaceCameraV2.OpponentFinishTrigger));

    /// <summary>
    /// Dips first, then rebounds less: a share of 0.25 gives about 0.12 down, 0.75 about 0.014 up.
    /// Both ends are 0, so no offset stays on the dolly.
    /// </summary>
    private static float LandingDip(float share) => 0.22f * MathF.Sin(share * MathF.Tau) * (1 - share) * (1 - share);
}
