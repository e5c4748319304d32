/*
 * Drives a SimRace directly and shows it with markers, buttons and times. SetUp initialises the
 * game's globals and the cars over several frames, and OnUpdate does nothing until it has
 * finished. From then on, real time is turned into fixed simulation steps while a race runs
 * unpaused, and the step buttons add ticks by hand. Begin starts a race and Reset returns to the
 * state before it, which also decides which buttons are drawn.
 */
namespace Vantor.Tools.DevTools;

/// <summary>Runs the simulation without the race scene, in real time or by hand, and moves a marker for each car.</summary>
public sealed partial class ProtoRace : Component
{
    private const int RevvingSeconds = 3;
    private const float HalfMileMeters = 804.5f;

    public readonly SimRace simRace = new();
    public DebugRaceAsset debugRaceAsset = null!;
    public SceneObject startObject = null!;
    public SceneObject quarterObject = null!;
    public SceneObject halfObject = null!;
    public SceneObject[] carMocks = [];

    private bool autoRace;
    private bool paused;
    /// <summary>
    /// Real time not yet simulated; less than one time step remains after each update.
    /// </summary>
    private FInt autoRaceTime;
    private bool initialized;

    public static string GetTag() => "[ProtoRace] ";

    public void StartRace() => Begin(RevvingSeconds);

    public void StartRacePaused()
    {
        Begin(0);
        // The race still counts as running, so the step buttons are shown, and there is no revving
        // time to step through.
        paused = true;
    }

    public void Reset()
    {
        simRace.ResetRace();
        (autoRace, autoRaceTime, paused) = (false, 0, false);
    }

    protected override void OnStart() => StartTask(SetUp());

    protected override void OnUpdate()
    {
        if (!initialized || !simRace.IsTimestepValid())
            return;

        if (autoRace && !paused)
        {
            // With a step of 0.02 s, a frame of 0.05 s runs two ticks and carries 0.01 s over, so
            // the race's speed doesn't depend on the frame rate.
            for (autoRaceTime += FInt.Create(Time.Delta); autoRaceTime >= simRace.TimeStep; autoRaceTime -= simRace.TimeStep)
                simRace.Tick();
        }

        PlaceMarkers();
        DrawButtons();
        DrawTimes();
    }

    private IEnumerator<Wait> SetUp()
    {
        Global.Init();
        yield return Wait.NextFrame;
        Global.LateInit();
        yield return Wait.NextFrame;
        // The asset is adapted to the time step before the engine parameters are read from it.
        debugRaceAsset.RefreshForRaceTimestep(simRace.TimeStep);
        // The order sets the indices: the player is car 0 and uses the first marker, the opponent
        // is car 1.
        simRace.SetupCars([debugRaceAsset.playerCarParams.GetEngineParams(), debugRaceAsset.opponent.GetEngineParams()]);
        simRace.SetAllAI();
        simRace.revvingTime = RevvingSeconds;
        initialized = true;
    }

    private void Begin(int revvingSeconds)
    {
        autoRace = true;
        // Set before StartRace, so that the race begins with this countdown.
        simRace.revvingTime = revvingSeconds;
        simRace.StartRace();
    }

    private void PlaceMarkers()
    {
        for (int k = 0; k < simRace.cars.Length; k++)
        {
            // 0 at the start line and 1 at the half mile: 201.125 m gives 0.25.
            float progress = simRace.cars[k].GetPositionAfter(0) / HalfMileMeters;
            carMocks[k].SetLocalPositionX(Helper.ULerp(startObject.Position.X, halfObject.Position.X, progress));
        }
    }

    private void DrawButtons()
    {
        if (autoRace)
        {
            // The button is true only when pressed, so the exclusive or flips the pause then and
            // otherwise leaves it.
            paused ^= GUIGrid.Button(0, 0, paused ? "Resume" : "Pause");
            // Steps by hand leave the real-time remainder as it is, so that resuming runs no ticks to catch up.
            int steps = (GUIGrid.Button(1, 0, "Play 1 frame") ? 1 : 0) + (GUIGrid.Button(2, 0, "Play 10 frames") ? 10 : 0);
            for (int i = 0; i < steps; i++)
                simRace.Tick();
        }
        else
        {
            if (GUIGrid.Button(0, 0, "Start"))
                StartRace();
            if (GUIGrid.Button(1, 0, "StartPaused"))
                StartRacePaused();
        }

        if (GUIGrid.Button(5, 0, "Reset"))
            Reset();
    }

    private void DrawTimes()
    {
        // Falls below zero once revving is over, and the box then shows 0: with 3 s of revving, a
        // total time of 1.25 s shows 1.750.
        float left = (simRace.revvingTime - simRace.totalTime).ToFloat();
        GUIGrid.Box(0, 1, "Time to rev:\n" + (left < 0 ? "0" : FormattableString.Invariant($"{left:f3}")));
        GUIGrid.Box(1, 1, FormattableString.Invariant($"Race time:\n{simRace.totalTime.ToFloat():f3}"));
    }
}
