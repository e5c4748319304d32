/*
 * Places the pin of a race group on the map and bounces it while selected. Setup comes first,
 * since Group, tier and the resting position depend on it; ToggleAnim then starts or stops the
 * bounce that OnUpdate draws. BounceWave also drives ChosenRaceIndicator, so changing it changes
 * both.
 */
namespace Vantor.Game.Career;

/// <summary>The pin of a race group, which bounces while it is selected.</summary>
public class RaceMapItem : MapItem
{
    public const float BounceHeight = 10;

    /// <summary>Where a group's picture stands under <see cref="pic"/>.</summary>
    public static readonly Vector3 PictureOffset = new(0, -23, 0);

    public SpriteRenderer pic = null!;

    private Vector3 initialPosition;
    /// <summary>
    /// Null while the pin is at rest.
    /// </summary>
    private float? bounceStartTime;

    /// <summary>The page greys this item itself, whether or not it can be tapped.</summary>
    private bool manualGrayOut;

    public IRaceGroup Group { get; private set; } = null!;

    public int tier => Group.Tier;

    public static RaceMapItem Create(Type type)
    {
        RaceMapItem item = Spawn<RaceMapItem>(TemplateFolder + nameof(RaceMapItem));
        item.type = type;
        return item;
    }

    /// <summary>
    /// Swings between -1 and 1 and repeats about every 2.1 seconds (2π / 3).
    /// </summary>
    public static float BounceWave(float startTime) => MathF.Sin((Time.Now - startTime) * 3);

    public virtual void Setup(IRaceGroup group)
    {
        Group = group;
        ShowPicture(group.MapPicId);

        // The group's runtime class name is the key to its position and scale, so renaming a group
        // class means renaming its point too.
        string point = group.GetType().Name;
        initialPosition = PinPosition.Instance!.getPoint(point) with { Z = Owner.LocalPosition.Z };
        Owner.LocalScale = PinPosition.Instance.getScale(point);
        // Has to be set before SetClickable, which reads it to decide whether to touch the
        // greying.
        manualGrayOut = group.Variant == RaceVariant.Daily;
        SetClickable(group.CanRace());
        ToggleAnim(false);
    }

    public override void SetClickable(bool clickable)
    {
        base.SetClickable(clickable);
        if (!manualGrayOut)
        {
            pic.SetGreyedWithChildren(!clickable);
        }
    }

    public override void SetGrayedOut(bool greyed)
    {
        base.SetGrayedOut(greyed);
        pic.SetGreyedWithChildren(greyed);
    }

    public void ToggleAnim(bool active)
    {
        // Activating a pin that already bounces keeps its start time, so the wave goes on without
        // a restart.
        bounceStartTime = active ? bounceStartTime ?? Time.Now : null;
        Owner.LocalPosition = initialPosition;
    }

    protected override void OnUpdate()
    {
        if (bounceStartTime is { } startTime)
        {
            Owner.SetLocalPositionY(initialPosition.Y + BounceHeight * BounceWave(startTime));
        }
    }

    protected virtual void ShowPicture(string picId)
    {
        // Removes the picture of an earlier Setup, which would otherwise stay beneath the new one.
        pic.Owner.DiscardChildren();
        if (MenuSprites.GetMapGameObject(picId) is { } template)
        {
            SceneObject picture = CreationHelper.SpawnLocal(template, pic.Owner, PictureOffset);
            picture.LocalScale = new Vector3(picId == "rivalrace_5" ? 1.6f : 1);
        }
        else
        {
            pic.Sprite = null;
        }
    }
}
