using Vantor.Content.Meshes;

namespace Vantor.Content.RaceScene;

/// <summary>The sky, the sun, the haze and the skyline. Their colours are in the shaders' "dusk.glsl".</summary>
internal static class Dusk
{
    public const float ViewDistance = 2000;

    private const float SkyRadius = 1800;

    private static readonly Prop Skyline = new("Skyline", BackdropProps.Skyline, seed: 4);
    private static readonly Mesh Dome = BuildDome();

    public static void Build(SceneObject root)
    {
        SceneObject horizon = root.AddChild("Horizon", Vector3.UnitX * TrackLayout.CentreX);
        horizon.Add<FollowsCamera>();
        horizon.AddChild("Sky").Add(new MeshRenderer(Dome, SceneryMaterials.Sky) { SortingOrder = SceneryMaterials.SkyOrder });
        foreach (MeshRenderer part in Skyline.Place(horizon).GetAllInChildren<MeshRenderer>())
        {
            part.SortingOrder = SceneryMaterials.BackdropOrder;
        }

        SceneObject air = root.AddChild("Air");
        air.Add(new ShaderGlobalVariable { value1 = 130, value2 = 620, value3 = 0.86f, color1 = Color.White });
        air.Add(new ShaderGlobalAttributes { attribute1 = 1, attribute2 = 0.5f, color1 = Color.Hex(0xFF9A52) });
        air.Add(new ShadeLOD { shadowCasting = LightShadows.None });
    }

    /// <summary>Its rings crowd towards the horizon, where the sky's colour changes fastest.</summary>
    private static Mesh BuildDome()
    {
        const int Sides = 64;
        float[] elevations = [90, 60, 42, 31, 24, 19, 15, 12, 9.5f, 7.5f, 5.5f, 4, 2.5f, 1.2f, 0, -10];
        var dome = new MeshBuilder();
        dome.Sheet(Sides, elevations.Length - 1, (side, ring) =>
        {
            var (up, outward) = MathF.SinCos(elevations[ring] * Angles.ToRadians);
            var (z, x) = MathF.SinCos(MathF.Tau * side / Sides);
            return new Vector3(x * outward, up, z * outward) * SkyRadius;
        }, 0);
        return dome.ToMesh();
    }

    /// <summary>Keeps the horizon as far away at the finish as at the start.</summary>
    private sealed class FollowsCamera : Component
    {
        protected override int UpdateOrder => int.MaxValue;

        protected override void OnLateUpdate()
        {
            if (GameCamera.current is { IsDestroyed: false } camera)
            {
                Owner.Position = Owner.Position with { Z = camera.Owner.Position.Z };
            }
        }
    }
}
