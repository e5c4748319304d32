/*
 * Launches the ball from the centre and changes its vertical speed at each paddle. WallHit calls
 * Reset after a goal, and OnStart calls it for the first launch, when OnCreate has already found
 * the body.
 */
using Vantor.Engine.Bodies;

namespace Vantor.Tools.DevTools;

/// <summary>The sample's ball, which gets steeper with each paddle that it meets.</summary>
public sealed class BallControl : Component
{
    public const string PaddleTag = "Player";
    public const string BallTag = "Ball";

    private const float MaxVerticalSpeed = 15;

    private static readonly Vector2 LaunchForce = new(20, 15);

    private Body2D body = null!;

    public static IEnumerator<Wait> Hi(float secs)
    {
        yield return Wait.Seconds(secs);
    }

    public void Reset()
    {
        // The old speed is cleared first, or the launch force would add to it.
        body.Velocity = Vector2.Zero;
        Owner.SetPositionXY(Vector2.Zero);
        GoBall();
    }

    public void GoBall() => body.AddForce(Rng.Range(0f, 100f) < 50 ? LaunchForce : -LaunchForce);

    public void HasWon() => Reset();

    protected override void OnCreate()
    {
        body = Owner.Require<Body2D>();
        body.Collided += TakeSpin;
    }

    protected override void OnStart() => Reset();

    private void TakeSpin(Body2D other)
    {
        if (other.Owner.Tag == PaddleTag)
        {
            // With the ball at 6 and the paddle at 3 this gives 9 + 1 = 10; a ball at 12 would get
            // 18 and is held to 15.
            float vertical = body.Velocity.Y * 1.5f + other.Velocity.Y / 3;
            body.Velocity = body.Velocity with { Y = Math.Clamp(vertical, -MaxVerticalSpeed, MaxVerticalSpeed) };
        }
    }
}
