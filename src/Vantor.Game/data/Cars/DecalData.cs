/*
 * Describes a decal by its name, icon and texture, and loads the texture from the resources when
 * asked.
 */
namespace Vantor.Game.Data;

/// <summary>One decal of the catalogue.</summary>
public sealed class DecalData
{
    /// <summary>The decal that stands for none.</summary>
    public const string NoneId = "1";

    public string id = NoneId;
    public string name = "None";
    public string textureName = "";
    public string iconName = "";

    public bool HasTextureDefined() => !string.IsNullOrEmpty(textureName);

    /// <summary>
    /// The check comes first, so a decal without a texture gives null and the bare folder path is
    /// never loaded.
    /// </summary>
    public Texture? GetTexture() => HasTextureDefined() ? Resources.Load<Texture>("Decals/" + textureName) : null;

    public override string ToString() => $"[DecalData: id={id}, name={name}, textureName={textureName}, iconName={iconName}]";
}
