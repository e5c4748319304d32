namespace Vantor.Game.Menu;

/// <summary>Sweeps a glint across a sprite every few seconds.</summary>
public sealed class SpriteShine : Component
{
    private const string ProgressName = "_Progress";

    public SpriteRenderer underlay = null!;

    /// <summary>The seconds of one sweep.</summary>
    public float time = 1;

    /// <summary>The seconds before each sweep.</summary>
    public float interval = 5;

    protected override void OnStart() => Tween.Sequence(this)
        .AppendInterval(interval)
        .Append(Tween.Value(this, 0, 1, time, progress => underlay.OwnMaterial.Set(ProgressName, progress)))
        .Looped();
}
