/*
 * Draws the developers' test buttons and works out how far a step count has got through a row of
 * bosses. The base class starts the services; after that OnUpdate refreshes the boss fields and
 * draws everything anew on each update, with the import block of RawManager from row 4 down.
 */
using Vantor.Engine.Immediate;

namespace Vantor.Tools.DevTools;

/// <summary>The test screen: saving and loading the game data, the import buttons, and a few small checks.</summary>
public sealed class Test : DebugScreen
{
    private static readonly int[] bossStepCounts = [2, 2, 2, 3];
    /// <summary>
    /// Running sums of the counts above (2, 2 + 2, and so on), so the two arrays must change
    /// together.
    /// </summary>
    private static readonly int[] bossStepTotals = [2, 4, 6, 9];

    public ChangeableStatDisplay statDisplay = null!;
    public ChangeableStatDisplay statDisplay2 = null!;
    /// <summary>
    /// The input for the three fields below, which OnUpdate overwrites each time.
    /// </summary>
    public int step;
    public int boss;
    public int bossStep;
    public int bossSteps;
    public float testval = 1000;

    /// <summary>
    /// Step 5 has reached the totals 2 and 4, so the boss is 2 and its own step is 5 - 4 = 1. The
    /// last total is left out, which keeps the index at 3 or less even when step is 9 or more.
    /// </summary>
    public int CurrentBoss => bossStepTotals[..^1].Count(total => step >= total);

    public int CurrentBossStep => CurrentBoss == 0 ? step : step - bossStepTotals[CurrentBoss - 1];

    public int CurrentBossSteps => bossStepCounts[CurrentBoss];

    public void XMLTest() => FileManager.ParseTranslationFile("XML/Translation/en");

    protected override void OnUpdate()
    {
        (boss, bossStep, bossSteps) = (CurrentBoss, CurrentBossStep, CurrentBossSteps);
        DrawDocumentButtons();
        DrawChecks();
        RawManager.DrawDebugButtons(0, 4);
        testval = Gui.Slider(new Rect(500, 200, 100, 50), testval, 1000, 5000);
        float tapered = Helper.GetInwardTaperedValue(testval, 2000, 3500, 3700, 4000, 0.3f);

        // Beside the slider rather than below it, where the import block begins on a landscape screen.
        Gui.Box(new Rect(620, 200, 100, 50), FormattableString.Invariant($"{tapered:f2}\n{testval:f2}"));
    }

    private static void DrawDocumentButtons()
    {
        // The single bar evaluates both sides, so the second button is drawn even in the update
        // where the first is pressed.
        if (GUIGrid.Button(0, 0, "Save") | GUIGrid.Button(1, 0, "Save\nexternal"))
            GameData.SaveToXML();
        if (GUIGrid.Button(2, 0, "Load"))
            GameData.LoadFromXML();
    }

    private static void CheckStack()
    {
        var stack = new PseudoStack<int>();
        Array.ForEach([1, 2, 3, 4, 5, 6, 7, 1], stack.Push);
        stack.RemoveFromEnd(1);
        Log.Info(stack.PrintStack());
    }

    private void DrawChecks()
    {
        if (GUIGrid.Button(3, 0, "test"))
            CheckStack();
        if (GUIGrid.Button(4, 0, "testbar"))
            Array.ForEach([statDisplay, statDisplay2], display => display.Set(23, 5));
        GUIGrid.Button(5, 0, "upgrade count test");
        if (GUIGrid.Button(6, 0, "rawwr"))
            Resources.PathsOf<Sprite>().FindAll(path => path.StartsWith("test_pictures", StringComparison.Ordinal))
                .ForEach(path => Resources.Load<Sprite>(path));
    }
}
