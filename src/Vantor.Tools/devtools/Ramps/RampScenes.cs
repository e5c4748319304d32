/*
 * Provides two test set-ups and the coloured cube that the ramp tools use as body and marker. The
 * ramp creator's opener starts the normal race and spawns the ramp when the loader is hidden,
 * because RampCreator reads the player's car as it starts. The lift rig is a plain stage scene
 * with a height scale.
 */
using Vantor.Content;
using Vantor.Content.Meshes;
using Vantor.Content.RaceScene;

namespace Vantor.Tools.DevTools;

/// <summary>The test race with a ramp creator on its first ramp, and the lift rig.</summary>
internal sealed class RampScenes : IContentModule
{
    private static Mesh UnitCube
    {
        get
        {
            var builder = new MeshBuilder();
            builder.Box(Vector3.Zero, Vector3.One, 0xFFFFFF);
            return builder.ToMesh();
        }
    }

    public static SceneObject Cube(string name, SceneObject? parent, Vector3 place, Vector3 size, Color color)
    {
        // The mesh has unit size, so the scale is the cube's size. With a parent, the place is
        // relative to it, which is why RampCreator converts its edge to local space first.
        var cube = new SceneObject(name, parent, place) { LocalScale = size };
        cube.Add(new MeshRenderer(UnitCube, new Material("plain") { Color = color }));
        return cube;
    }

    public void Register()
    {
        OpenCommand.RegisterOpener(nameof(RampCreator), OpenRampCreator);
        Stage.Register("LiftRig", BuildLiftRig);
    }

    private static void OpenRampCreator()
    {
        RaceOpener.Open();
        RaceLoader.LoaderHidden += () => new Template("TestRamp", BuildTestRamp).Spawn();
    }

    /// <summary>A rail along the first ramp's side, from its foot to its lip.</summary>
    private static void BuildTestRamp(SceneObject root)
    {
        // A ramp stands with its origin under the lip, and its foot lies towards the start.
        float lipZ = TrackLayout.StartZ - GameData.instance.RampGen[0].distance_ramp;
        // The rail's centre is half a ramp length back from the lip. With the start at 500, a
        // distance of 300 and a length of 20, the lip is at 200, the centre at 210 and the foot at
        // 220.
        root.Position = new Vector3(
            TrackLayout.CentreX + TrackLayout.RampWidth / 2, TrackLayout.RampHeight / 2, lipZ + TrackLayout.RampLength / 2);
        // The body is 1 long because RampCreator.Shape overwrites its Z scale with the ramp's
        // length.
        SceneObject body = Cube("Body", root, Vector3.Zero, new Vector3(0.3f, 0.2f, 1), SignalColors.Green);
        root.Add(new RampCreator
        {
            cube = body,
            collider = body.Add<BoxCollider>(),
            angle = MathF.Atan2(TrackLayout.RampHeight, TrackLayout.RampLength) * Angles.ToDegrees,
            length = TrackLayout.RampLength,
        });
    }

    private static void BuildLiftRig(SceneObject root)
    {
        SceneObject rig = Cube("Rig", root, Vector3.Zero, new Vector3(2, 1, 2), SignalColors.Yellow);
        rig.Add<RampTiltDetectionControler2>();
        // Marks run from -10 to 198, and those at multiples of 10 are twice as wide.
        for (int height = -10; height < 200; height += 2)
            Cube("Mark", root, new Vector3(3, height, 0), new Vector3(height % 10 == 0 ? 2 : 1, 0.1f, 0.1f), Color.White);
        SceneObject eye = root.AddChild("Camera", new Vector3(0, 4, -18));
        eye.Add(new Camera { Background = Color.Hex(0x0E1628) });
        // Under the rig the camera rises with it, so the movement shows against the fixed marks.
        eye.SetParent(rig);
    }
}
