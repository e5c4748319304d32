/*
 * Gives the animation, reflection and paint code one shared spelling for each shader property; a
 * value here has to match the name in the shader exactly.
 */
namespace Vantor.Game.RaceScene;

/// <summary>The uniforms of the car shaders that the game writes.</summary>
public static class CarShading
{
    public const string DecalColor = "_DecalColor";
    public const string DecalTexture = "_DecalTex";
    public const string SpecColor = "_SpecColor";
    public const string WheelSpecular = "_SpecularColor";
    public const string Rotation = "_Rotation";
    public const string EnvTimer = "_EnvTimer";
    public const string EnvSidePower = "_EnvSidePow";
    public const string Surroundings = "_IBL";
    public const string Night = "_Night";
}
