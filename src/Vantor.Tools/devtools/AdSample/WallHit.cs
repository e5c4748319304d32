/*
 * Scores a goal when the ball touches this wall: the ai's wall pays the player and the other pays
 * the ai, then the labels are refreshed and the ball is relaunched.
 */
using Vantor.Engine.Bodies;

namespace Vantor.Tools.DevTools;

/// <summary>A goal wall of the sample.</summary>
public sealed class WallHit : Component
{
    public GameController gameController = null!;
    public bool isAiWall;

    protected override void OnCreate() => Owner.Require<Body2D>().Collided += Score;

    private void Score(Body2D other)
    {
        if (other.Owner.Tag != BallControl.BallTag)
            return;

        (isAiWall ? ref gameController.playerScore : ref gameController.aiScore) += 1;
        gameController.UpdateScores();
        gameController.ballControl.Reset();
    }
}
