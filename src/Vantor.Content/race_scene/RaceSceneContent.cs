using Vantor.Content.Cars;
using Vantor.Content.Sound;

namespace Vantor.Content.RaceScene;

/// <summary>The race scene, and the views that cover the way into it and out of it.</summary>
public sealed class RaceSceneContent : IContentModule
{
    /// <summary>From this share of the track on, the race can no longer be paused.</summary>
    private const float AboutToEnd = 0.985f;

    public void Register()
    {
        Stage.Register(RaceLoader.RaceSceneName, Build);
        Template.Register("Prefabs/RaceLoaders/RaceLoader", LoadingViews.BuildNormal);
        Template.Register("Prefabs/RaceLoaders/BossRaceLoader", LoadingViews.BuildBoss);
        Template.Register(RaceFinishedOverlay.TemplatePath, FinishLayouts.BuildOverlay);
    }

    /// <summary>The race that is run when the scene is opened without one: a first-tier quarter mile in the first car.</summary>
    public static DebugRaceAsset TestRace() => new();

    private static void Build(SceneObject root)
    {
        StripScenery strip = Strip.Build(root);
        root.AddChild("StartLineCar", new Vector3(TrackLayout.CentreX, 0, TrackLayout.StartZ));
        CarHolder player = AddCar(root, "Player", TrackLayout.PlayerLaneX, isPlayer: true);
        CarHolder opponent = AddCar(root, "Opponent", TrackLayout.OpponentLaneX, isPlayer: false);
        RaceCameraV2 cameras = RaceCameraRig.Build(root, player, opponent);

        RaceControl control = root.AddChild("RaceControl").Add(new RaceControl
        {
            quarterVariant = Track(TrackLayout.QuarterFinishZ, miles: 0.25f),
            halfVariant = Track(TrackLayout.HalfFinishZ, miles: 0.5f),
            player = { car = player },
            startLine = strip.StartLine,
            finishLine = strip.FinishLine,
            roadTextureSwapper = strip.RoadSwapper,
            debugRaceAsset = TestRace(),
        });
        control.ui = HudLayout.Build(root, control);
        cameras.blend = ControlsLayout.AddThrottlePrompt(control.ui);

        control.Owner.Add<RaceSoundPause>();
        control.Owner.Add(new ProgressCue(control, AboutToEnd, control.RaceWillEnd));
        control.Owner.Add(new ProgressCue(control, 1, FinishLayouts.AddFlourish(control.ui.Owner).Play));
    }

    private static RaceControl.TrackVariant Track(float finishZ, float miles) =>
        new() { worldCoordStart = TrackLayout.StartZ, worldCoordEnd = finishZ, distance = miles };

    private static CarHolder AddCar(SceneObject root, string name, float laneX, bool isPlayer)
    {
        // Models face +z, and the track runs the other way.
        var car = new SceneObject(name, root, new Vector3(laneX, 0, TrackLayout.StartZ)) { LocalEuler = new Vector3(0, 180, 0) };
        return car.Add(new CarHolder
        {
            carAudio = SoundRigs.AddCarAudio(car, isPlayer),
            nitroParticles = NitroFlames.AddTrail(car),
        });
    }
}
