/*
 * Moves a paddle up and down only. Touches and the ball's height both end in MoveTo, which clamps
 * y and puts x and z back to where the paddle was created.
 */
using Vantor.Engine.Bodies;

namespace Vantor.Tools.DevTools;

/// <summary>A paddle of the sample, which follows the fingers or the ball.</summary>
public sealed class PlayerControls : Component
{
    public const float LowestY = -3.21f;
    public const float HighestY = 5.16f;

    /// <summary>
    /// The share of the gap closed in each update: from 0 towards a ball at 2, the ai's paddle
    /// moves 0.1.
    /// </summary>
    private const float FollowShare = 0.05f;

    public bool isAi;
    public SceneObject? ball;

    private Vector3 initPos;

    public void SetPaddlePosition(Vector2 inputPos) => SetPaddlePosition(new Vector3(inputPos, initPos.Z));

    public void SetPaddlePosition(Vector3 inputPos) => MoveTo(Camera.Main!.ScreenToWorld(inputPos.AsVector2(), inputPos.Z).Y);

    public void FollowTouches()
    {
        // With several fingers down, the last one in the list decides the height.
        for (int i = 0; i < Touches.Count; i++)
            SetPaddlePosition(Touches.Get(i).Position);
    }

    protected override void OnCreate() => initPos = Owner.Position;

    protected override void OnUpdate()
    {
        var body = Owner.Require<Body2D>();
        body.Velocity = body.Velocity with { X = 0 };
        if (!isAi)
            FollowTouches();
        else if (ball is not null)
            MoveTo(Maths.Lerp(Owner.Position.Y, ball.Position.Y, FollowShare));
    }

    private void MoveTo(float y) => Owner.Position = initPos with { Y = Math.Clamp(y, LowestY, HighestY) };
}
