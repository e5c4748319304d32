namespace Vantor.Game.Menu;

/// <summary>A bar that grows from its left end by scaling.</summary>
public sealed class ProgressBar : Component
{
    public SceneObject mainBar = null!;

    private Vector3? initialSize;

    public void Init() => initialSize ??= mainBar.LocalScale;

    /// <param name="progress">Not clamped.</param>
    public void Set(float progress) => mainBar.LocalScale = (initialSize ??= mainBar.LocalScale) * new Vector3(progress, 1, 1);

    public void SetActive(bool active) => Owner.SetActive(active);

    protected override void OnCreate() => Init();
}
