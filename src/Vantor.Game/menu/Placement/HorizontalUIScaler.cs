using Quelt;

namespace Vantor.Game.Menu;

/// <summary>Stretches an object laid out for a 4:3 screen to the real width, once.</summary>
public sealed class HorizontalUIScaler : Component
{
    public float designRatio = UIFloatingElement.DesignAspect;

    protected override void OnCreate() => Owner.LocalScale *= new Vector3(Device.UIRange / designRatio, 1, 1);
}
