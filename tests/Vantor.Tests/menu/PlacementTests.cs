/*
 * Puts five widgets at x 300, each with a different placement component, steps the game and checks
 * where each one ends up or how it is scaled. The expected numbers fit a view 768 units high that
 * widens from 1024 units, the four by three layout, to 1365.33, a factor of 4/3.
 */
namespace Vantor.Tests;

public sealed class PlacementTests
{
    [Fact]
    public void Objects_laid_out_for_four_by_three_spread_on_a_wide_screen() => HeadlessGame.Run(game =>
    {
        Camera camera = Camera.ForInterface(new SceneObject("Trial"), "Camera", 0);
        SceneObject left = At300(new UIFloatingElement { side = UIFloatingElement.UIFloatSide.Left });
        SceneObject shared = At300(new UIFloatingElement { type = UIFloatingElement.UIFloatType.Proportional });
        SceneObject enlarged = At300(new UIFloatingElementWithScaling());
        SceneObject stretched = At300(new HorizontalUIScaler());
        SceneObject cornered = At300(new UIFloatingEdge
        {
            CameraUI = camera,
            side = UIFloatingEdge.UIFloatSide.RightDown,
            saveNargin = new Vector2(-30, 30),
            autoScaling = true,
            defaultScale = 1024,
            y = false,
        });
        game.Step();

        // A left-hand widget moves by half the extra width: 300 - (1365.33 - 1024) / 2 = 129.33. A
        // proportional one is multiplied instead: 300 * 4/3 = 400.
        Assert.Equal(129.33f, left.Position.X, 0.01f);
        Assert.Equal(400, shared.Position.X, 0.01f);
        Assert.Equal(1.3907f, enlarged.LocalScale.Y, 0.001f);
        Assert.Equal(4f / 3, stretched.LocalScale.X, 0.001f);
        // The corner lies at (682.67, -384) and the margin (-30, 30) grows by 4/3 to (-40, 40),
        // which gives (642.67, -344).
        Assert.Equal(0, Vector3.Distance(new Vector3(642.67f, -344, 0), cornered.Position), 0.01f);
        Assert.Equal(0, Vector3.Distance(new Vector3(4f / 3, 1, 1), cornered.LocalScale), 0.001f);

        static SceneObject At300(Component placement) =>
            new SceneObject("Widget", null, new Vector3(300, 0, 0)).Add(placement).Owner;
    });
}
