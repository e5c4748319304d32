namespace Vantor.Content.Cars;

/// <summary>What the tyres throw up.</summary>
internal static class Smoke
{
    public const float TyreRate = 26;

    /// <summary>One plume behind each rear tyre, which plays once <paramref name="parent"/> is switched on.</summary>
    public static ParticleEmitter[] BehindTyres(SceneObject parent, CarMeshes meshes)
    {
        return [Plume(1), Plume(-1)];

        ParticleEmitter Plume(int side) => parent
            .AddChild("Plume", new Vector3(side * (meshes.WheelFaceX - 0.1f), 0.15f, meshes.Design.RearAxleZ - 0.3f))
            .Add(new ParticleEmitter(capacity: 32)
            {
                PlayOnEnable = true,
                Lifetime = 1.1f,
                Velocity = new Vector3(side * 0.7f, 0.7f, -2.5f),
                Scatter = new Vector3(0.6f, 0.5f, 1),
                Carry = 0.5f,
                Drag = 1.6f,
                Radius = (0.2f, 0.85f),
                StartColor = Color.Hex(0xC9C2C8, 0.42f),
            });
    }

    /// <summary>A ring of dust, thrown each time that the returned object is switched on.</summary>
    public static SceneObject LandingDust(SceneObject parent, CarMeshes meshes)
    {
        SceneObject dust = parent.AddChild("splashes", new Vector3(0, 0.15f, 0));
        dust.SetActive(false);
        dust.Add(new ParticleEmitter(capacity: 24)
        {
            PlayOnEnable = true,
            Burst = 24,
            Lifetime = 0.75f,
            Area = new Vector3(meshes.Design.Width * 1.2f, 0, meshes.Design.Wheelbase * 1.2f),
            Velocity = new Vector3(0, 0.9f, 0),
            Scatter = new Vector3(4, 0.7f, 2),
            Carry = 0.97f,
            Drag = 0.5f,
            Radius = (0.25f, 0.9f),
            StartColor = Color.Hex(0xC9B2A0, 0.62f),
        });
        return dust;
    }
}
