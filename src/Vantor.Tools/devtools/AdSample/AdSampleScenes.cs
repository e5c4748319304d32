/*
 * Registers two scenes, a paddle game and the menu that leads to it, and builds the game in code.
 * BuildGame makes the labels and the overlay, hands them to a GameController, then adds the court,
 * whose goals report to that controller. The court's parts find each other through the references
 * set here and through the tags that Body gives them.
 */
using Vantor.Content;
using Vantor.Content.Menu;
using Vantor.Engine.Bodies;

namespace Vantor.Tools.DevTools;

/// <summary>The two-paddle sample and its menu.</summary>
internal sealed class AdSampleScenes : IContentModule
{
    /// <summary>
    /// The middle of the paddles' travel, (-3.21 + 5.16) / 2 = 0.975. Camera, edges, goals and
    /// paddles are centred on it, while the ball starts at 0.
    /// </summary>
    private const float CentreY = (PlayerControls.LowestY + PlayerControls.HighestY) / 2;
    private const float HalfWidth = 7.6f;
    private const float HalfHeight = 5.3f;
    private const float BallMass = 0.025f;

    public void Register()
    {
        Stage.Register(GameController.gameSceneName, BuildGame);
        Stage.Register(GameController.menuSceneName, root => DebugScenes.Frame(root).Add<SampleMenu>());
    }

    private static void BuildGame(SceneObject root)
    {
        SceneObject screen = DebugScenes.Frame(root);
        screen.Add<SampleScreen>();
        Box[] scores = Box.Sized(400, 120).Moved(0, 240).Columns(2);
        // The controller comes before the court because each goal needs it; its ballControl is
        // filled in below, once the ball exists.
        var game = screen.Add(new GameController
        {
            playerScoreLabel = Kit.Text(screen, scores[0], "", TextStyle.Hero),
            aiScoreLabel = Kit.Text(screen, scores[1], "", TextStyle.Hero),
            adOverlay = Kit.Fill(screen, Box.Screen, Shape.Solid, Theme.Scrim).Owner.Named("adOverlay").Hidden(),
        });

        SceneObject court = root.AddChild("Court");
        court.Layer = Layers.World;
        SceneObject eye = court.AddChild("Camera", new Vector3(0, CentreY, -10));
        eye.Tag = Camera.MainTag;
        eye.Add(new Camera { IsOrthographic = true, OrthographicSize = 6, Order = 1 });

        SceneObject ball = Body(court, BallControl.BallTag, Vector2.Zero, new Vector2(0.35f), Theme.White, isFixed: false);
        game.ballControl = ball.Add<BallControl>();
        // Side -1 gives the lower edge, the left goal and the player's amber paddle; side 1 gives
        // the upper edge, the right goal and the ai's cyan paddle at x 6.6.
        foreach (int side in (int[])[-1, 1])
        {
            Body(court, "Edge", new Vector2(0, CentreY + side * HalfHeight), new Vector2(2 * HalfWidth + 0.4f, 0.4f), Theme.Line);
            Body(court, "Goal", new Vector2(side * HalfWidth, CentreY), new Vector2(0.4f, 2 * HalfHeight), Theme.Line)
                .Add(new WallHit { gameController = game, isAiWall = side > 0 });
            Body(court, BallControl.PaddleTag, new Vector2(side * (HalfWidth - 1), CentreY), new Vector2(0.3f, 2.2f),
                side > 0 ? Theme.Cyan : Theme.Amber)
                .Add(new PlayerControls { isAi = side > 0, ball = ball });
        }

        // The loop adds side -1 first, so a search in child order meets the player's paddle before
        // the ai's.
        court.Add(new AdditionalDrag { playerControls = court.GetInChildren<PlayerControls>()! });
    }

    private static SceneObject Body(SceneObject court, string tag, Vector2 place, Vector2 size, Color color, bool isFixed = true)
    {
        SceneObject body = court.AddChild(tag, new Vector3(place, 0));
        body.Tag = tag;
        body.Add(new SpriteRenderer { Sprite = Sprite.Solid, Size = size, Color = color });
        body.Add(new Body2D { Size = size, IsFixed = isFixed, Mass = BallMass });
        return body;
    }

    /// <summary>Lets the ads load, as the game's loading screen would.</summary>
    private class SampleScreen : DebugScreen
    {
        protected override void OnStart()
        {
            // The base brings the services up, which has to happen before the ad manager is used.
            base.OnStart();
            AdManager.Instance.MarkSceneLoaded();
            AdManager.Instance.StartDelayedRequests();
        }
    }

    private sealed class SampleMenu : SampleScreen
    {
        protected override void OnUpdate()
        {
            if (GUIGrid.Button(5, 4, 4, 2, "Play"))
                Stage.Load(GameController.gameSceneName);
        }
    }
}
