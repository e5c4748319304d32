namespace Vantor.Game.RaceScene;

/// <summary>Gives every shader the scene's haze: four property names, each followed by its value.</summary>
public sealed class ShaderGlobalVariable : Component
{
    public string fogDepth = "_FogDepth";
    public float value1;
    public string fogDistance = "_FogDistance";
    public float value2;
    public string fogValue = "_FogValue";
    public float value3;
    public string fogColor = "_FogColor";
    public Color color1;

    public void Refresh()
    {
        ShaderValues.Global.Set(fogDepth, value1);
        ShaderValues.Global.Set(fogDistance, value2);
        ShaderValues.Global.Set(fogValue, value3);
        ShaderValues.Global.Set(fogColor, color1);
    }

    protected override void OnStart() => Refresh();
}
