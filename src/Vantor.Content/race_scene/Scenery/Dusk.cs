using Vantor.Content.Meshes;

namespace Vantor.Content.RaceScene;

/// <summary>The sky, the sun, the haze and the skyline. Their colours are in the shaders' "dusk.glsl".</summary>
internal static class Dusk
{
    public const float ViewDistance = 2000;

    private const float SkyRadius = 1800;

    /// <summary>The sky and the skyline are cut into slices around the camera, so that those behind it are not drawn.</summary>
    private const int Slices = 8;
    private const int SkySidesPerSlice = 8;
    private const int DegreesPerSlice = 360 / Slices;

    private static readonly Prop[] Skyline =
    [
        .. Enumerable.Range(0, Slices).Select(slice => new Prop(
            "Skyline", BackdropProps.Skyline(-180 + slice * DegreesPerSlice, -180 + (slice + 1) * DegreesPerSlice), seed: 4 + slice)),
    ];

    private static readonly float[] Elevations = [90, 60, 42, 31, 24, 19, 15, 12, 9.5f, 7.5f, 5.5f, 4, 2.5f, 1.2f, 0, -10];

    /// <summary>The cap over the camera, then the slices around it, which start below the cap and so can be left out.</summary>
    private static readonly Mesh[] Dome =
        [BuildDome(0, Slices * SkySidesPerSlice, 0, 2), .. Enumerable.Range(0, Slices).Select(BuildSlice)];

    public static void Build(SceneObject root)
    {
        SceneObject horizon = root.AddChild("Horizon", Vector3.UnitX * TrackLayout.CentreX);
        horizon.Add<FollowsCamera>();
        SceneObject sky = horizon.AddChild("Sky");
        foreach (Mesh slice in Dome)
        {
            sky.AddChild("Slice").Add(new MeshRenderer(slice, SceneryMaterials.Sky) { SortingOrder = SceneryMaterials.SkyOrder });
        }

        foreach (Prop slice in Skyline)
        {
            foreach (MeshRenderer part in slice.Place(horizon).GetAllInChildren<MeshRenderer>())
            {
                part.SortingOrder = SceneryMaterials.BackdropOrder;
            }
        }

        SceneObject air = root.AddChild("Air");
        air.Add(new ShaderGlobalVariable { value1 = 130, value2 = 620, value3 = 0.86f, color1 = Color.White });
        air.Add(new ShaderGlobalAttributes { attribute1 = 1, attribute2 = 0.5f, color1 = Color.Hex(0xFF9A52) });
        air.Add(new ShadeLOD { shadowCasting = LightShadows.None });
    }

    private static Mesh BuildSlice(int slice) =>
        BuildDome(slice * SkySidesPerSlice, SkySidesPerSlice, 1, Elevations.Length);

    /// <summary>A part of the dome. Its rings crowd towards the horizon, where the sky's colour changes fastest.</summary>
    private static Mesh BuildDome(int firstSide, int sides, int firstRing, int rings)
    {
        const int AllSides = Slices * SkySidesPerSlice;
        var dome = new MeshBuilder();
        dome.Sheet(sides, rings - firstRing - 1, (side, ring) =>
        {
            var (up, outward) = MathF.SinCos(Elevations[firstRing + ring] * Angles.ToRadians);
            var (z, x) = MathF.SinCos(MathF.Tau * (firstSide + side) / AllSides);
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
