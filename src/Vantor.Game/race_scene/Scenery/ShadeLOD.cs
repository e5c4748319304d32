namespace Vantor.Game.RaceScene;

/// <summary>Caps the shadows of the scene's lights, and the level of its shaders.</summary>
public sealed class ShadeLOD : Component
{
    private const int ShaderLevel = 700;

    public LightShadows shadowCasting;
    public List<Light> lightInScene = [];

    /// <summary>The first one that started, whose cap holds for all.</summary>
    public static ShadeLOD? instance { get => field.OrNull(); private set; }

    public static int maxShaderLOD => 3;

    protected override void OnStart()
    {
        ShadeLOD first = instance ??= this;
        GraphicsQuality.MaxShaderLevel = ShaderLevel;
        lightInScene = Stage.FindComponents<Light>();
        foreach (Light light in lightInScene.Where(light => light.Shadows > shadowCasting))
        {
            light.Shadows = first.shadowCasting;
        }
    }
}
