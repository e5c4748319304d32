/*
 * Registers the developers' scenes with the stage by name, each with a builder that fills an empty
 * root object. The builders first call Frame, which sets up the camera, touches and backdrop and
 * returns the object that their content goes under. They then cut the safe area into boxes, draw
 * into these with Kit and hand the drawn objects to the component under test. The components
 * therefore look nothing up themselves; what a builder leaves out of the initialiser stays at its
 * default.
 */
using Vantor.Content;
using Vantor.Content.Menu;
using Vantor.Content.RaceScene;

namespace Vantor.Tools.DevTools;

/// <summary>The developers' scenes for the game data, the simulation and the small debug components.</summary>
internal sealed class DebugScenes : IContentModule
{
    public void Register()
    {
        Stage.Register("Test", BuildTest);
        Stage.Register("Simulator", root => Frame(root).Add<GameSimulatorGUI>());
        Stage.Register("SimOptimization", root => Frame(root).Add<SimOptimizationDebug>());
        Stage.Register("ProtoRace", BuildProtoRace);
        Stage.Register("DebugWidgets", BuildWidgets);
    }

    /// <summary>Gives a scene a camera, a backdrop and the menu's touches, and returns where its screen goes.</summary>
    public static SceneObject Frame(SceneObject root)
    {
        root.Layer = Layers.Interface;
        Camera camera = Camera.ForInterface(root, "Camera", 0);
        // The touch controller gets this scene's own camera, and the camera's far distance, cut to
        // a whole number, as its reach.
        root.AddChild("Touches").Add(new STouchSCamController { cam = camera, distance = (int)camera.Far });
        Kit.Backdrop(root);
        return root.AddChild("Screen");
    }

    private static void BuildTest(SceneObject root)
    {
        SceneObject screen = Frame(root);
        Box[] rows = Box.Safe.Bottom(150).Left(420).Rows(2);
        screen.Add(new Test { statDisplay = StatBar(screen, rows[0], lowerIsBetter: false), statDisplay2 = StatBar(screen, rows[1], lowerIsBetter: true) });
    }

    /// <summary>
    /// The texts and the bar are children of the parent, not of the "Stat" group, which carries
    /// only the component. Moving or hiding that group would leave them where they are.
    /// </summary>
    private static ChangeableStatDisplay StatBar(SceneObject parent, Box box, bool lowerIsBetter) =>
        Kit.Group(parent, "Stat").Add(new ChangeableStatDisplay
        {
            lowerIsBetter = lowerIsBetter,
            maxValue = 100,
            labelDisplay =
                Kit.Text(parent, box.Top(32), lowerIsBetter ? "Lower is better" : "Higher is better", TextStyle.Caption.Left),
            valueDisplay = Kit.Text(parent, box.Top(32), "", TextStyle.Number.Right),
            bar = Kit.StackedBar(parent, box.Bottom(20), Theme.Amber, Theme.Green, Theme.Red),
        });

    private static void BuildProtoRace(SceneObject root)
    {
        SceneObject screen = Frame(root);
        Box track = Box.Safe.Inset(60, 0).Middle(Box.Safe.Width - 120, 160);
        Kit.Fill(screen, track.Inset(-40, 0), Shape.Well);
        // ProtoRace finds a car's marker by the car's index and sets up two cars, so two markers
        // are needed here: the player's first, then the opponent's.
        screen.Add(new ProtoRace
        {
            debugRaceAsset = RaceSceneContent.TestRace(),
            startObject = Line(track.MinX, "Start"),
            quarterObject = Line(track.X, "1/4 mile"),
            halfObject = Line(track.MaxX, "1/2 mile"),
            carMocks = [Marker(40, Theme.Amber), Marker(-40, Theme.Cyan)],
        });

        // Returns the drawn line's object because ProtoRace reads the X positions of the start and
        // half-mile lines to place the cars between them.
        SceneObject Line(float x, string name)
        {
            var line = new Box(x, 0, 4, track.Height);
            Kit.Text(screen, line.Below(30).Middle(140, 30), name, TextStyle.Caption);
            return Kit.Fill(screen, line, Shape.Solid, Theme.Steel).Owner;
        }

        // Markers begin on the start line, 40 units above or below the middle. ProtoRace changes
        // only their X, so each keeps its lane.
        SceneObject Marker(float y, Color color) => Kit.Fill(screen, new Box(track.MinX, y, 48, 28), Shape.Solid, color).Owner;
    }

    private static void BuildWidgets(SceneObject root)
    {
        SceneObject screen = Frame(root);
        Box corner = Box.Safe.Top(70).Right(340);
        Kit.Panel(screen, corner);
        Kit.Text(screen, corner, "Hold to switch the overlay", TextStyle.Note);
        Kit.Hotspot<DebugEnabler>(screen, corner, nameof(DebugEnabler));
        screen.Add(new TextMeshFPS { display = Kit.Text(screen, corner.Below(50), "", TextStyle.Number.Right) });
        screen.Add(new FactoryWaterDebug { water = Kit.Fill(screen, Box.Screen.Bottom(140), Shape.Solid, Theme.Cyan.WithAlpha(0.4f)).Owner });
        screen.Add<EditorCoroutineTest>();
        screen.Add<ColliderEditor>();
        screen.Add<AllObjectsOfKind>();
        // These two get objects of their own beside the screen; nameof keeps each object's name
        // equal to its type's name after a rename.
        root.AddChild(nameof(DebugLangButtons)).Add<DebugLangButtons>();
        root.AddChild(nameof(ConnectivityExample)).Add<ConnectivityExample>();
    }
}
