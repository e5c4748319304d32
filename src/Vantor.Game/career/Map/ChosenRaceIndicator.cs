/*
 * Follows the selected map item with a marker whose shadow moves against the bounce. SetItem
 * adopts the target's parent and scale, and OnLateUpdate repositions the marker each frame, after
 * RaceMapItem has moved its pin in OnUpdate.
 */
namespace Vantor.Game.Career;

/// <summary>The marker that bounces with the selected pin, over a shadow that stays on the ground.</summary>
public sealed class ChosenRaceIndicator : Component
{
    public Vector3 offset = new(0, 50, 0);
    public SceneObject shadow = null!;

    private SceneObject? target;
    private Vector3 initialScale;
    private Vector3 shadowInitialScale;
    private float shadowInitialY;
    private float currentScaleFactor;
    private float startTime;

    public void SetItem(SceneObject target)
    {
        // Init must read the scales before the first rescaling below; a later reading would
        // include the scale factor and compound it.
        if (this.target is null)
        {
            Init();
        }

        // Choosing the same item again keeps the phase of the wave, so the shadow doesn't jump.
        if (target != this.target)
        {
            startTime = Time.Now;
        }

        this.target = target;
        currentScaleFactor = target.LocalScale.X;
        Owner.SetParent(target.Parent);
        Owner.LocalScale = initialScale * currentScaleFactor;
        RefreshPosition();
    }

    protected override void OnLateUpdate() => RefreshPosition();

    private void Init()
    {
        initialScale = Owner.LocalScale;
        shadowInitialY = shadow.LocalPosition.Y;
        shadowInitialScale = shadow.LocalScale;
    }

    private void RefreshPosition()
    {
        if (!target.Exists())
        {
            return;
        }

        float wave = RaceMapItem.BounceWave(startTime);
        Owner.LocalPosition = (target.LocalPosition + offset * currentScaleFactor) with { Z = Owner.LocalPosition.Z };
        // Dividing by the marker's own Y scale turns the bounce into local units: at a scale of 2
        // and a wave of 1, the shadow moves down by 5, not 10.
        shadow.SetLocalPositionY(shadowInitialY - RaceMapItem.BounceHeight * wave / (initialScale.Y * currentScaleFactor));
        // The factor runs from 0.75 at the top of the bounce to 1.25 at the bottom.
        shadow.LocalScale = shadowInitialScale * (1 - 0.25f * wave);
    }
}
