using Vantor.Content.Menu;
using Vantor.Tools.Screenshots;

namespace Vantor.Tests;

public sealed class LayoutProblemsTests
{
    [Fact]
    public void A_text_over_a_button_it_is_not_on_and_one_past_the_edge_are_named_until_a_popup_covers_them() =>
        HeadlessGame.Run(game =>
        {
            SceneObject screen = new("Screen") { Layer = Layers.Interface };
            Camera.ForInterface(screen, "Camera", 0);
            Kit.Button(screen, Box.Sized(300, 76), "popup_ok");
            Kit.Text(screen, Box.Sized(200, 40).Moved(130, 0), "Across", TextStyle.Body).Owner.Name = "Across";
            Kit.Text(screen, Box.Sized(200, 40).Moved(Box.Screen.Width / 2, 200), "Cut", TextStyle.Body).Owner.Name = "Cut";
            game.Step();

            Assert.Equal(
                ["overlaps the button at /Screen/popup_ok: \"Across\" at /Screen/Across", "outside the screen: \"Cut\" at /Screen/Cut"],
                LayoutProblems.OnScreen());

            SceneObject popup = Kit.Modal(screen.AddChild("Popup", new Vector3(0, 0, -200)));
            Kit.Button(popup, Box.Sized(300, 76).Moved(0, -200), "popup_ok");
            game.Step();

            Assert.Empty(LayoutProblems.OnScreen());
        });
}
