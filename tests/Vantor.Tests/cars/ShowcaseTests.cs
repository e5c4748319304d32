/*
 * Checks the menu's car showcase and its preview generator. ClampAngle is tested on plain numbers,
 * while the other two tests start the game and reach their objects through MenuControl.Current.
 */
namespace Vantor.Tests;

public sealed class ShowcaseTests
{
    /// <summary>
    /// Results below zero come back a full turn higher, so -10 gives 350 and the lower limit of -15
    /// gives 345. Angles outside the limits snap to one of them, and the switch falls between 164
    /// and 165.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(-10, 350)]
    [InlineData(16, 15)]
    [InlineData(164, 15)]
    [InlineData(165, 345)]
    [InlineData(200, 345)]
    public void An_angle_is_kept_between_limits_on_either_side_of_zero(float angle, float kept) =>
        Assert.Equal(kept, CarShowcase.ClampAngle(angle, -15, 15));

    [Fact]
    public void The_showcase_stands_level_turns_with_a_drag_and_stays_while_it_is_held() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial().Tap("MainPane/Customize").WaitSeconds(1);
        CarShowcase showcase = MenuControl.Current.mainShowcase;
        Assert.Equal(1, showcase.model!.Owner.Up.Y, tolerance: 1e-5);

        float before = showcase.currentCameraPivot.LocalEuler.Y;
        game.Drag(new Vector2(640, 400), new Vector2(-200, 0));
        Assert.InRange(Angles.Difference(before, showcase.currentCameraPivot.LocalEuler.Y), -90, -20);
        game.WaitSeconds(5);
        Assert.InRange(showcase.rotationSpeed.X, 2, 5);

        CarShowcase special = MenuControl.Current.specialShowcase;
        special.SetActive("first", true);
        special.SetActive("second", true);
        // Asking twice under one name counts once: a plain counter would still stand at one after
        // the single release below, and keep the showcase active.
        special.SetActive("second", true);
        special.SetActive("first", false);
        Assert.True(special.Owner.IsActive);
        special.SetActive("second", false);
        Assert.False(special.Owner.IsActive);
    });

    [Fact]
    public void Previews_come_in_order_and_a_cancelled_one_never_comes() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial();
        CarPreviewGenerator previews = MenuControl.Current.previewGenerator;
        CarDescriptor[] cars = [new() { id = "1" }, new() { id = "3" }, new() { id = "6" }, new() { id = "9" }];
        List<string?> served = [];
        foreach (CarDescriptor car in cars)
        {
            previews.Generate(car, _ => served.Add(car.id));
        }

        // Cancels the head of the queue and one from its middle, so 1, 3, 6, 9 must come out as 3,
        // 9.
        previews.CancelGenerating(cars[0]);
        previews.CancelGenerating(cars[2]);
        game.WaitUntil(() => !previews.isGenerating, "the last preview");

        Assert.Equal(["3", "9"], served);
        // No spawned car may be left behind, whether its preview was served or cancelled.
        Assert.Empty(previews.spawnPoint.Children);
    });
}
