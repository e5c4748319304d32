/*
 * Moves a texture by offsetSpeed at fixed intervals. OnStart takes the renderer's material and its
 * present offset, then has Step called repeatedly.
 */
namespace Vantor.Game.RaceScene;

/// <summary>Scrolls the texture of its renderer in steps.</summary>
public sealed class AnimatedTextureOffsets : Component
{
    private const float FirstStepSeconds = 0.001f;

    /// <summary>Added at each step.</summary>
    public Vector2 offsetSpeed;
    public float fps = 1;

    private Material mat = null!;
    private Vector2 currentOffset;

    protected override void OnStart()
    {
        mat = Owner.Require<Renderer>().OwnMaterial;
        currentOffset = mat.MainTextureOffset;
        // Read once, so later changes to fps do nothing; fps 4 gives a step every 0.25 seconds.
        CallRepeating(nameof(Step), FirstStepSeconds, 1 / fps);
    }

    private void Step()
    {
        currentOffset += offsetSpeed;
        // Wraps 1.2 to 0.2.
        currentOffset = new Vector2(Maths.Repeat(currentOffset.X, 1), Maths.Repeat(currentOffset.Y, 1));
        mat.MainTextureOffset = currentOffset;
    }
}
