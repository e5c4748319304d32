/*
 * Builds the flames and spark trail of a nitro boost. Add hangs one renderer on each exhaust tip,
 * all drawing the single static mesh from BuildFlame, and gives the group an animation controller.
 * Triggers from CarModel start and stop the burn, and fade gives way to off when its clip ends.
 * The burn and fade clips turn their time into a strength, which the local Burn applies to the
 * flames.
 */
namespace Vantor.Content.Cars;

/// <summary>The blue flames at the exhausts, and the trail that they leave.</summary>
public static class NitroFlames
{
    /// <summary>
    /// Serves as both the clip's length and the divisor of its time, so the strength reaches 1 just
    /// as the clip ends.
    /// </summary>
    private const float FlareUpSeconds = 0.12f;
    private const float DieDownSeconds = 0.2f;

    private static readonly Mesh Flame = BuildFlame();

    /// <summary>The sparks for a holder's <see cref="CarHolder.nitroParticles"/>.</summary>
    public static ParticleEmitter AddTrail(SceneObject holder) => holder
        .AddChild("Trail", new Vector3(0, 0.35f, -4.8f))
        .Add(new ParticleEmitter(capacity: 24)
        {
            Rate = 60,
            Lifetime = 0.3f,
            Area = new Vector3(1.1f, 0.1f, 0.3f),
            Scatter = new Vector3(0.6f, 0.6f, 1),
            Carry = 0.8f,
            Radius = (0.09f, 0.02f),
            StartColor = Color.Hex(0x58A8FF, 0.9f),
            Glows = true,
        });

    internal static void Add(SceneObject body, IEnumerable<Vector3> exhaustTips)
    {
        SceneObject group = body.AddChild("Nitro");
        Material material = new("car_flame");
        // Collected into an array so that the Select runs once; a lazy sequence would add new
        // children at each Burn.
        MeshRenderer[] flames =
            [.. exhaustTips.Select(tip => group.AddChild("Flame", tip).Add(new MeshRenderer(Flame, material)))];
        Burn(0);

        group.Add<AnimationController>()
            .AddState(new AnimationClip("off", 0, (_, _) => Burn(0)))
            .AddState(new AnimationClip("burn", FlareUpSeconds, (_, time) => Burn(time / FlareUpSeconds)))
            .AddState(new AnimationClip("fade", DieDownSeconds, (_, time) => Burn(1 - time / DieDownSeconds)))
            .AddTransition(null, "burn", static controller => controller.TakeTrigger(CarModel.NitroStartTrigger))
            .AddTransition("burn", "fade", static controller => controller.TakeTrigger(CarModel.NitroStopTrigger))
            .AddTransition("fade", "off", static controller => controller.HasClipEnded);

        void Burn(float strength)
        {
            foreach (MeshRenderer flame in flames)
            {
                flame.Enabled = strength > 0;
                // The nozzle lies at the mesh's origin, so scaling z shortens the flame towards
                // it: 0.06 s into the burn, strength is 0.5 and the flame half as long. The floor
                // keeps the scale off zero.
                flame.Owner.LocalScale = new Vector3(1, 1, MathF.Max(strength, 0.01f));
            }
        }
    }

    /// <summary>Two spindles, one inside the other; u runs from the nozzle to the tip, and v is 1 in the core.</summary>
    private static Mesh BuildFlame()
    {
        (float Along, float Radius)[] outline = [(0, 0.04f), (0.12f, 0.1f), (0.35f, 0.115f), (0.7f, 0.06f), (1, 0.005f)];
        return Mesh.Combine([(Spindle(1.3f, 1.15f, 0), Matrix4x4.Identity), (Spindle(0.7f, 0.6f, 1), Matrix4x4.Identity)]);

        Mesh Spindle(float length, float girth, float core)
        {
            Workpiece flame = new();
            flame.Add(
                Solids.Loft(
                    outline.Select(ring => Solids.Oval(new Vector3(0, 0, -ring.Along * length), new(ring.Radius * girth))),
                    round: true),
                Finish.BlueLight);
            // The layer must be the one FinishLook gives BlueLight, or Weld would skip the piece
            // and return an empty mesh.
            return Mesher.Weld(flame, CarLayer.Lights, point => new Vector2(-point.Z / length, core));
        }
    }
}
