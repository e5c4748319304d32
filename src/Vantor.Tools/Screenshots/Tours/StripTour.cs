/*
 * Photographs the scenery with no interface over it. Run spawns the strip that BuildStrip puts
 * together and moves its one camera through Views, then loads the garage scene and takes it by day
 * and by night through a camera made there.
 */
using Vantor.Content.Career;
using Vantor.Content.RaceScene;
using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>The scenery alone: the strip from end to end, and the workshop in both of its lights.</summary>
internal sealed class StripTour : Tour
{
    private const float RampZ = -215;

    /// <summary>
    /// Both points are offsets from the track's centre line, and z falls towards the finish:
    /// "quarter_finish" stands at z -372 and looks 20 units further on, at -392.
    /// </summary>
    private static readonly (string Name, Vector3 From, Vector3 At)[] Views =
    [
        ("start", new(1, 1.6f, 10), new(0.4f, 1.6f, -6)),
        ("start_looking_back", new(-3, 1.2f, -9), new(1, 1.6f, 4)),
        ("cranes", new(-3, 2.2f, -95), new(3, 3.4f, -120)),
        ("ramp", new(4.5f, 2.4f, RampZ + 21), new(0, 1.6f, RampZ)),
        ("quarter_finish", new(1, 2.2f, -372), new(0.6f, 2, -392)),
        ("ship", new(-3, 3.5f, -505), new(4, 4, -530)),
        ("half_mile", new(1, 2.2f, -770), new(0.6f, 2, -790)),
    ];

    public override bool ShowsInterface => false;

    public override void Run(Playthrough game)
    {
        Camera camera = new Template("Harbour", BuildStrip).Spawn().GetInChildren<Camera>()!;
        var middle = new Vector3(TrackLayout.CentreX, 0, 0);
        foreach (var (name, from, at) in Views)
        {
            Aim(camera, middle + from, middle + at);
            game.Step(2).Snap(name);
        }

        Stage.Load(GarageScene.Name);
        game.Step();
        camera = new SceneObject("Camera").Add(new Camera { Sees = Layers.Showcase, FieldOfView = 36 });
        Aim(camera, new(4, 1.6f, -7), Vector3.UnitY);
        game.Step().Snap("garage_day");
        // Only the light changes here; the camera stays where it was aimed, so the two garage
        // pictures can be compared.
        ShaderGlobalAttributes.instance!.Night();
        game.Step().Snap("garage_night");
    }

    private static void BuildStrip(SceneObject root)
    {
        Strip.Build(root);
        RampModel.Build(root.AddChild("Ramp", new(TrackLayout.CentreX, 0, RampZ)));
        SceneObject eye = root.AddChild("Camera");
        Strip.Dress(eye.Add(new Camera { FieldOfView = 52 }));
        eye.Add<GameCamera>();
    }

    private static void Aim(Camera camera, Vector3 from, Vector3 at)
    {
        camera.Owner.Position = from;
        camera.Owner.LookAt(at);
    }
}
