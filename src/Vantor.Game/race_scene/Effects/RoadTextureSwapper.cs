namespace Vantor.Game.RaceScene;

/// <summary>Swaps the road's textures for blurred ones once the race is fast.</summary>
public sealed class RoadTextureSwapper : Component
{
    public TextureSwapGroup[] groups = [];
    public bool swapped;

    public void SwapTexture()
    {
        swapped = true;
        Array.ForEach(groups, group => group.mat.MainTexture = group.blurredTexture);
    }

    // The materials outlive the scene, and may still be blurred from the last race.
    protected override void OnStart() => Array.ForEach(groups, group => group.mat.MainTexture = group.normalTexture);

    /// <summary>A material with its two textures.</summary>
    public sealed record TextureSwapGroup(Texture normalTexture, Texture blurredTexture, Material mat);
}
