/*
 * Names a shader and gives typed access to a few well-known uniforms, which are kept by name in
 * the inherited tables. Nothing is stored until a property is set, so the getters supply the
 * defaults.
 */
namespace Vantor.Engine.Graphics;

/// <summary>A shader from "content/shaders/&lt;name&gt;.glsl" with values for its uniforms.</summary>
public sealed class Material(string shader) : ShaderValues
{
    public const string MainColorName = "_Color";
    public const string MainTextureName = "_MainTex";
    private const string MainTextureOffsetName = "_MainTexOffset";
    private const string MainTextureScaleName = "_MainTexScale";

    /// <summary>Copies a material.</summary>
    internal Material(Material original)
        : this(original.Shader)
    {
        // The chained constructor has set the name to the shader's, so the original's replaces it.
        Name = original.Name;
        CopyFrom(original);
    }

    public string Shader { get; } = shader;

    public string Name { get; set; } = shader;

    public Color Color
    {
        // An unset vector reads as zero, which would be transparent black, hence the check.
        get => Has(MainColorName) ? GetColor(MainColorName) : Color.White;
        set => Set(MainColorName, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => Set(MainTextureName, value);
    }

    /// <summary>For a shader that slides its main texture.</summary>
    public Vector2 MainTextureOffset
    {
        get => GetVector(MainTextureOffsetName).AsVector2();
        set => Set(MainTextureOffsetName, value);
    }

    public Vector2 MainTextureScale
    {
        // Unset must read as one, not zero; the offset needs no such check, as zero is its
        // default.
        get => Has(MainTextureScaleName) ? GetVector(MainTextureScaleName).AsVector2() : Vector2.One;
        set => Set(MainTextureScaleName, value);
    }
}
