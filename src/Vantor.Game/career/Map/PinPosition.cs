namespace Vantor.Game.Career;

/// <summary>The places and sizes of the pins, which every page shares.</summary>
public sealed class PinPosition : Component
{
    public PanePoint zone = null!;
    public PanePoint boss = null!;
    public PanePoint influence = null!;
    public PanePoint mechanic = null!;
    public PanePoint restriction = null!;
    public PanePoint daily = null!;
    public PanePoint limited = null!;
    public PanePoint master = null!;
    public PanePoint modified = null!;
    public PanePoint autoraceZone = null!;
    public PanePoint autoraceLadder = null!;

    public static PinPosition? Instance { get => field.OrNull(); private set; }

    /// <param name="point">The class name of a race group.</param>
    public Vector3 getPoint(string point) => Find(point)?.Owner.Position ?? Vector3.Zero;

    public Vector3 getScale(string point) => new(point == nameof(ModifiedRaceGroup) ? 1 : Find(point)?.scale ?? 1);

    protected override void OnCreate() => Instance = this;

    private PanePoint? Find(string point) => point switch
    {
        nameof(InfluenceRaceGroup) => influence,
        nameof(LimitedRaceGroup) => limited,
        nameof(BossRaceGroup) => boss,
        nameof(MasterRaceGroup) => master,
        nameof(ZoneRaceGroup) => zone,
        nameof(DailyRaceGroup) => daily,
        nameof(ModifiedRaceGroup) => modified,
        nameof(RestrictionRaceGroup) => restriction,
        _ => null,
    };
}
