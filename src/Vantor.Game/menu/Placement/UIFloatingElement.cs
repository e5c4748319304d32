using Quelt;

namespace Vantor.Game.Menu;

/// <summary>Moves an object laid out for a 4:3 screen outwards on a wider one, once, and then removes itself.</summary>
public class UIFloatingElement : Component
{
    public const float DesignAspect = 4f / 3;

    public UIFloatSide side;
    public UIFloatType type;
    public float designLimit = DesignAspect;

    /// <summary>Interface units per unit of aspect.</summary>
    public float camScale = Camera.InterfaceHeight / 2;
    public bool scaleColliders;

    public enum UIFloatSide
    {
        Left,
        Right,
    }

    public enum UIFloatType
    {
        /// <summary>Keeps its distance from its side of the screen.</summary>
        Relative,

        /// <summary>Keeps its share of the screen's width.</summary>
        Proportional,
    }

    public void AdjustPosition()
    {
        Vector3 position = Owner.LocalPosition;
        if (type == UIFloatType.Relative)
        {
            position.X += camScale * (side == UIFloatSide.Left ? -1 : 1) * (Device.UIRange - designLimit);
        }
        else
        {
            float stretch = Device.UIRange / designLimit;
            position.X *= stretch;
            Owner.Get<BoxCollider>()?.Size *= new Vector3(scaleColliders ? stretch : 1, 1, 1);
        }

        Owner.LocalPosition = position;
        Destroy();
    }

    protected override void OnCreate() => AdjustPosition();
}
