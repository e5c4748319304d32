/*
 * Tests the older race cameras and two helpers that start animations, a trigger volume and a
 * timeline. The first test builds a rig by hand around a real race and leads it from intro to
 * chase to finish, in that order, as each stage takes over from the one before. Scrubbed prepares
 * the two cameras whose progress follows the distance between cars. The second test needs no race:
 * it tells a single call from repeated ones by how long a clip has been playing.
 */
namespace Vantor.Tests;

public sealed class LegacyCameraTests
{
    [Fact]
    public void The_older_rig_goes_from_its_intro_through_the_chase_to_a_slow_finish() => HeadlessGame.Run(player =>
    {
        RaceControl race = new RaceDriver(player.StartAfterTutorial().LoadTwinRace(TwinRace.CarOf(1))).Control;
        var root = new SceneObject("OldRig");
        // The leader stands 10 behind the root, which serves as the opponent; the progress values
        // expected later follow from this offset.
        SceneObject leader = root.AddChild("Leader", new Vector3(0, 0, -10));
        RaceCamera chase = Scrubbed(root, new RaceCamera { followPoint = leader, speed = 20, minDistance = -20 }, leader);
        RaceEndCamera finish = Scrubbed(root, new RaceEndCamera { end = root, timeScale = 0.5f, minDistance = 20 }, leader);
        Camera[] intros = [root.AddChild("First").Add<Camera>(), root.AddChild("Last").Add(new Camera { Order = -1 })];
        Curve even = Curve.Linear((0, 0), (1, 1));
        RaceCameraControl rig = root.Add(new RaceCameraControl
        {
            control = race,
            introCameras = [new(intros[0], 0), new(intros[1], 1)],
            standardCamera = chase,
            endCamera = finish,
            mainCamChaseCurve = even,
            mainCamChaseRotationCurve = even,
            mainCamEaseCurve = even,
        });
        // Cleared by hand so that the true seen after the last intro can only come from the rig.
        race.pausable = false;

        rig.PlayCameras();
        player.WaitSeconds(0.5f);
        Assert.Equal((true, false, false), (intros[0].IsActiveAndEnabled, intros[1].IsActiveAndEnabled, race.pausable));
        // 1.1 s have now passed, beyond the second intro's start at 1 s.
        player.WaitSeconds(0.6f);
        Assert.Equal((false, true, true), (intros[0].IsActiveAndEnabled, intros[1].IsActiveAndEnabled, race.pausable));

        rig.StartChasingMainCam();
        // The blend uses a temporary camera, still there after 1.5 s and gone after 2.1 s, when
        // the chase camera takes over.
        Assert.NotNull(player.WaitSeconds(1.5f).Find("LerpCam"));
        Assert.Null(player.WaitSeconds(0.6f).Find("LerpCam"));
        Assert.True(chase.IsActive());
        // The offset of -10 in a range from -20 to 20 gives (-10 + 20) / 40 = 0.25.
        Assert.Equal(0.25, chase.currentProgress, 0.01);

        rig.SwitchToEndCam();
        player.Step(2);
        Assert.Equal((false, 0.75f, 0.5f), (chase.IsActive(), finish.currentProgress, Time.Scale));
    });

    [Fact]
    public void A_timeline_makes_its_call_once_and_a_trigger_volume_notices_a_car() => HeadlessGame.Run(player =>
    {
        var gate = new SceneObject("Gate");
        gate.Add<BoxCollider>();
        ClipPlayer flag = gate.Add(new ClipPlayer { Clip = AnimationClip.Still("Wave", 5) });
        gate.Add(new RaceAnimationTrigger { animations = [flag] });
        SceneObject car = new SceneObject("Car", localPosition: new Vector3(0, 0, 5)).Add<BoxCollider>().Owner;
        // At 5 along z the car is outside the gate, so the flag must stay still until the car is
        // moved to the origin.
        player.Step(2);
        Assert.False(flag.IsPlaying);
        car.Position = Vector3.Zero;
        player.WaitSeconds(1);
        Assert.Equal(1, flag.Elapsed, 0.05);

        gate.Add(new TimelineDirector(new TimelineInvoke(flag, nameof(flag.Play)) { Start = 0.5f, Duration = 2 })).Play();
        player.WaitSeconds(1.5f);
        // The timeline calls Play at 0.5 s, which restarts the clip, so after 1.5 s it has run for
        // 1 s. A call repeated in every frame would leave it near 0, and no call at 2.5.
        Assert.Equal(1, flag.Elapsed, 0.05);
    });

    private static T Scrubbed<T>(SceneObject root, T camera, SceneObject player) where T : ScrubbedCamera
    {
        // The camera parts and both cars are assigned before the component is added, so it is
        // complete once it belongs to the scene.
        SceneObject owner = root.AddChild(typeof(T).Name);
        (camera.cam, camera.anim) = (owner.Add<Camera>(), owner.Add<ClipPlayer>());
        (camera.player, camera.opponent, camera.maxDistance) = (player, root, 20);
        return owner.Add(camera);
    }
}
