namespace Vantor.Game.Career;

/// <summary>The garage's switch between its day and night looks. It needs a scene object to itself.</summary>
public sealed class GarageCarMaterial : Component
{
    public static event Action? DayAction;

    public static event Action? NightAction;

    public static GarageCarMaterial? Instance { get => field.OrNull(); private set; }

    public static bool IsDay { get; set; } = true;

    public static void Day() => Switch(isDay: true);

    public static void Night() => Switch(isDay: false);

    public static void Refresch() => Switch(IsDay);

    protected override void OnCreate()
    {
        // Every load of the garage brings a new switch.
        Instance?.Owner.Destroy();
        Instance = this;
        Owner.KeepAcrossScenes();
    }

    protected override void OnEnable() => Day();

    private static void Switch(bool isDay)
    {
        if (Instance is not null)
        {
            (isDay ? DayAction : NightAction)?.Invoke();
            IsDay = isDay;
        }
    }
}
