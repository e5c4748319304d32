namespace Vantor.Game.RaceScene;

/// <summary>Caps the shadows of the scene's lights, and the level of its shaders.</summary>
public sealed class ShadeLOD : Component
{
    private const int ShaderLevel = 700;

    private static ShadeLOD? instance;

    public LightShadows shadowCasting;

    protected override void OnStart()
    {
        instance = instance.OrNull() ?? this;
        GraphicsQuality.MaxShaderLevel = ShaderLevel;
        foreach (Light light in Stage.FindComponents<Light>().Where(light => light.Shadows > shadowCasting))
        {
            light.Shadows = instance.shadowCasting;
        }
    }
}
