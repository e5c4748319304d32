namespace Vantor.Game.Menu;

/// <summary>The pictures that popups ask for by name: characters, main bosses and the new cars.</summary>
public sealed class GameConstantsSprite
{
    private readonly Dictionary<string, Sprite> sprites = [];

    public void Add(string name, Sprite sprite) => sprites[name] = sprite;

    /// <summary>The registry's error picture for a name without one.</summary>
    public Sprite GetSprite(string? name) => sprites.GetValueOrDefault(name ?? "") ?? MenuSprites.Instance.errorSprite;
}
