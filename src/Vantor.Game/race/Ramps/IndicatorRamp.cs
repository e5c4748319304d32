namespace Vantor.Game.Racing;

/// <summary>The HUD's timing bar: shows the revs before the launch, then the way through each take-off and landing.</summary>
public sealed class IndicatorRamp : Component
{
    /// <summary>The grace of the landing window, in seconds.</summary>
    public static float maxTimeNoPerfect = 1;

    /// <summary>Set once the player's car has launched; from then on the jump judge moves the arrow.</summary>
    public static bool StartRace;

    private const float ReturnUnitsPerSecond = 800;

    public SpriteRenderer progressBar = null!;
    public SpriteRenderer perfectRange = null!;
    public SpriteRenderer perfectRangeGlow = null!;
    public SceneObject arrow = null!;
    public RightEnum betterSide = RightEnum.right;
    public float offsetLeft;
    public float offsetRight;

    public bool isIndicatorInPerfect;
    public StatsEnum stats;
    public float percent;

    /// <summary>Where the arrow is going.</summary>
    public Vector3 pos;

    private Vector3 wrong;
    private Vector3 right;
    private Vector3 startArrow;
    private float perfectLeft;
    private float perfectRight;

    public static event Action<bool>? onIsIndicatorInPerfectChange;

    public enum RightEnum
    {
        left,
        right,
    }

    public enum StatsEnum
    {
        start,
        ride,
        landing,
    }

    public static IndicatorRamp? Instance { get => field.OrNull(); private set; }

    protected override int UpdateOrder => RaceUpdateOrder.Gauges;

    private static IndicatorRamp? Ready => Instance is { } bar && bar.wrong != bar.right ? bar : null;

    public static void PercentProgresBar(float percent)
    {
        if (Ready is { } bar)
        {
            bar.pos = Maths.Lerp(bar.wrong, bar.right, percent);
        }
    }

    public static void Reset() => PercentProgresBar(0);

    public static void PercentPerfect(float percent) => Ready?.percent = percent;

    public static Vector3 ArrowPos(float x) => (Ready?.startArrow ?? Vector3.Zero) with { X = x };

    /// <summary>The judge's cue for a take-off too soon. The arrow shows it already, so the bar needs no other look.</summary>
    public static void toSoonAction()
    {
    }

    /// <summary>The judge's cue for a take-off very much too soon. The arrow shows it already.</summary>
    public static void toSoon2Action()
    {
    }

    /// <summary>The judge's cue for a perfect take-off. The glow over the perfect range shows it already.</summary>
    public static void perfectAction()
    {
    }

    /// <summary>The judge's cue for a take-off just past perfect. The arrow shows it already.</summary>
    public static void almostAction()
    {
    }

    /// <summary>The engine's cue to light one of the launch lamps. This bar has no lamps.</summary>
    public static void yellowLamp(int lamp)
    {
    }

    /// <summary>The engine's cue that the launch is over. The bar needs no change of look for it.</summary>
    public static void offAction()
    {
    }

    /// <summary>The engine's cue to put the bar out at once. The bar needs no change of look for it either.</summary>
    public static void OffActionForce()
    {
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        Bounds bar = progressBar.WorldBounds;
        Vector3 leftEnd = bar.Center with { X = bar.Min.X + offsetLeft };
        Vector3 rightEnd = bar.Center with { X = bar.Max.X - offsetRight };
        (wrong, right) = betterSide == RightEnum.right ? (leftEnd, rightEnd) : (rightEnd, leftEnd);
        startArrow = arrow.Position;
        pos = wrong;
        arrow.Position = ArrowPos(pos.X);
        perfectLeft = bar.Center.X - perfectRange.WorldBounds.Extents.X;
        perfectRight = bar.Center.X + perfectRange.WorldBounds.Extents.X;
    }

    protected override void OnUpdate()
    {
        float x = arrow.Position.X;
        bool isReturning = pos.X < x - 0.001f;
        x = isReturning ? Maths.MoveTowards(x, pos.X, ReturnUnitsPerSecond * Time.Delta) : pos.X;
        arrow.Position = ArrowPos(x);
        SetInPerfect(!isReturning && x >= perfectLeft && x <= perfectRight);
    }

    private void SetInPerfect(bool inPerfect)
    {
        if (inPerfect != isIndicatorInPerfect)
        {
            isIndicatorInPerfect = inPerfect;
            perfectRangeGlow.Owner.SetActive(inPerfect);
            onIsIndicatorInPerfectChange?.Invoke(inPerfect);
        }
    }
}
