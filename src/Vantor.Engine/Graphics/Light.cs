namespace Vantor.Engine.Graphics;

/// <summary>A distant light that shines along its object's +z. Shaders see the one that started last.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;

    public LightShadows Shadows { get; set; }

    protected override void OnStart()
    {
        ShaderValues.Global.Set("_LightDirection", Owner.Forward);
        ShaderValues.Global.Set("_LightColor", Color);
    }
}
