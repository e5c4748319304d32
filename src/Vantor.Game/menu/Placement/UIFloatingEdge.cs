namespace Vantor.Game.Menu;

/// <summary>Holds its object at a margin from a corner or side of the interface's view, and can scale it with that.</summary>
public sealed class UIFloatingEdge : Component
{
    public UIFloatSide side;

    /// <summary>The interface camera, found by its tag unless set.</summary>
    public Camera? CameraUI;

    /// <summary>The object's offset from the anchor point.</summary>
    public Vector2 saveNargin;
    public bool onlyStart;
    public bool updateAllowed;

    /// <summary>Writes the local position instead of the world position.</summary>
    public bool localPos;
    public bool autoScaling;

    /// <summary>The width of the view, and the object's scale, when the layout was saved.</summary>
    public float defaultScale;
    public Vector3 localScaleDefault = Vector3.One;

    /// <summary>The axes that scale with the view.</summary>
    public bool x = true;
    public bool y = true;

    private Vector3 point;
    private bool editMode = true;

    public enum UIFloatSide
    {
        None,
        LeftUp,
        LeftDown,
        RightUp,
        RightDown,
        LeftCenter,
        RightCenter,
        Center,
        CenterUp,
        CenterDown,
        LeftHalfCenter,
        RightHalfCenter,
    }

    private float ViewWidth => CameraUI is null ? defaultScale : 2 * CameraUI.HalfSizeAt(CameraUI.Near).X;

    public bool isEditMode() => editMode;

    public void setEditMode(bool on) => editMode = on;

    /// <summary>In shares of the view, on the camera's near plane.</summary>
    public Vector3 GetEdge(UIFloatSide side)
    {
        (float across, float up) = side switch
        {
            UIFloatSide.LeftUp => (0f, 1f),
            UIFloatSide.LeftDown => (0, 0),
            UIFloatSide.RightDown => (1, 0),
            UIFloatSide.LeftCenter => (0, 0.5f),
            UIFloatSide.RightCenter => (1, 0.5f),
            UIFloatSide.Center => (0.5f, 0.5f),
            UIFloatSide.CenterUp => (0.5f, 1),
            UIFloatSide.CenterDown => (0.5f, 0),
            UIFloatSide.LeftHalfCenter => (0.25f, 0.5f),
            UIFloatSide.RightHalfCenter => (0.75f, 0.5f),
            _ => (1, 1),
        };
        return new Vector3(across, up, CameraUI?.Near ?? 0);
    }

    public Vector3 getPoint() => point = CameraUI?.ViewportToWorld(GetEdge(side)) ?? point;

    public void SetPos()
    {
        if (editMode && CameraUI is null)
        {
            return;
        }

        float scale = autoScaling && defaultScale != 0 ? ScaleWithView() : 1;
        var place = new Vector3(getPoint().AsVector2() + scale * saveNargin, Owner.Position.Z);
        if (side != UIFloatSide.None && localPos)
        {
            Owner.LocalPosition = place;
        }
        else if (side != UIFloatSide.None)
        {
            Owner.Position = place;
        }
    }

    /// <summary>While a scene is prepared: records where the object stands as its margin.</summary>
    public void Save()
    {
        if (CameraUI is null)
        {
            return;
        }

        saveNargin = (Owner.Position - getPoint()).AsVector2();
        editMode = false;
        if (autoScaling)
        {
            defaultScale = ViewWidth;
            localScaleDefault = Owner.WorldScale;
        }
    }

    protected override void OnCreate() => editMode = false;

    protected override void OnStart()
    {
        CameraUI ??= Stage.FindWithTag(Menu.CameraUI.CameraTag)?.Get<Camera>();
        if (CameraUI is not null)
        {
            SetPos();
        }
    }

    protected override void OnUpdate()
    {
        if (CameraUI is not null && updateAllowed && !onlyStart)
        {
            SetPos();
        }
    }

    private float ScaleWithView()
    {
        float scale = ViewWidth / defaultScale;
        Vector3 now = Owner.LocalScale;
        Owner.LocalScale = new Vector3(x ? scale * localScaleDefault.X : now.X, y ? scale * localScaleDefault.Y : now.Y, now.Z);
        return scale;
    }
}
