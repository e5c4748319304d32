/*
 * Builds small interface scenes by hand and compares the exact list that LayoutProblems.OnScreen
 * returns for them. Each scene is stepped once before it is read. The tests cover overlaps and
 * screen edges, then what hides a text from the check, then what an overlay on its own camera is
 * reported for covering.
 */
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
            // The button spans x from -150 to 150 and this text from 30 to 230, so they share 120
            // units.
            Kit.Text(screen, Box.Sized(200, 40).Moved(130, 0), "Across", TextStyle.Body).Owner.Name = "Across";
            // Centred on the right edge of the screen, so half of its 200 units lie outside.
            Kit.Text(screen, Box.Sized(200, 40).Moved(Box.Screen.Width / 2, 200), "Cut", TextStyle.Body).Owner.Name = "Cut";
            game.Step();

            Assert.Equal(
                ["overlaps the button at /Screen/popup_ok: \"Across\" at /Screen/Across", "outside the screen: \"Cut\" at /Screen/Cut"],
                LayoutProblems.OnScreen());

            // The negative z puts the popup in front of the earlier items, whose two problems must
            // then disappear from the list.
            SceneObject popup = Kit.Modal(screen.AddChild("Popup", new Vector3(0, 0, -200)));
            Kit.Button(popup, Box.Sized(300, 76).Moved(0, -200), "popup_ok");
            game.Step();

            Assert.Empty(LayoutProblems.OnScreen());
        });

    [Fact]
    public void A_glass_panel_or_an_invisible_hotspot_hides_nothing_and_an_overlay_is_named_over_each_button_and_text_under_it() =>
        HeadlessGame.Run(game =>
        {
            SceneObject screen = new("Screen") { Layer = Layers.Interface };
            Camera.ForInterface(screen, "Camera", 0);
            Kit.Text(screen, Box.Sized(200, 40), "Under", TextStyle.Body).Owner.Name = "Under";
            // Added between two texts that overlap, this panel must not count as hiding "Under",
            // or the first expected line would be lost.
            Kit.Panel(screen, Box.Sized(400, 120));
            Kit.Text(screen, Box.Sized(200, 40).Moved(20, 0), "Over", TextStyle.Body).Owner.Name = "Over";
            Kit.Button(screen, Box.Sized(300, 76).Moved(0, -200), "popup_ok");
            Kit.Text(screen, Box.Sized(200, 40).Moved(0, 200), "Title", TextStyle.Body).Owner.Name = "Title";
            // Lies in front of everything and reaches past the screen's edges, yet the problems
            // beneath it must still be reported.
            Kit.Blocker(screen.AddChild("Skip", new Vector3(0, 0, -100)), Box.Screen.Inset(-Theme.Margin));

            // The notice stands 4000 units below the screen but has its own camera, so its items
            // meet the screen's only in the picture: a panel at -200 here covers the button at
            // -200 there.
            SceneObject notice = new("Notice", localPosition: new Vector3(0, -4000, 0)) { Layer = Layers.Overlay };
            Camera.ForInterface(notice, "Camera", 900, Layers.Overlay);
            Kit.Panel(notice, Box.Sized(400, 60).Moved(0, -200)).Owner.Name = "OverButton";
            Kit.Fill(notice, Box.Sized(400, 60).Moved(0, 200), Shape.Solid, Theme.Panel).Owner.Name = "OverTitle";
            game.Step();

            // The covered button yields two entries, one for its label and one for itself.
            Assert.Equal(
                [
                    "overlaps \"Over\" at /Screen/Over: \"Under\" at /Screen/Under",
                    "covered by an overlay's picture at /Notice/OverButton: \"OK\" at /Screen/popup_ok/Label",
                    "covered by an overlay's picture at /Notice/OverButton: the button at /Screen/popup_ok",
                    "covered by an overlay's picture at /Notice/OverTitle: \"Title\" at /Screen/Title",
                ],
                LayoutProblems.OnScreen());
        });

    [Fact]
    public void An_overlay_is_named_over_a_picture_that_shows_something_and_over_a_card_but_not_over_a_screens_ground_or_panels() =>
        HeadlessGame.Run(game =>
        {
            SceneObject screen = new("Screen") { Layer = Layers.Interface };
            Camera.ForInterface(screen, "Camera", 0);
            Kit.Ground(screen, Box.Screen, "Sprites/Map/district_1");
            Kit.Panel(screen, Box.Sized(500, 300).Moved(0, 200));
            // Telling is what sets this panel apart from the plain one above: both lie under the
            // notice, but only this one is expected in the list.
            Kit.Panel(screen, Box.Sized(200, 200).Moved(300, -200)).Telling().Owner.Name = "Card";
            Kit.Picture(screen, Box.Sized(100, 100).Moved(-300, -200), "Sprites/Tiers/icon_1");

            SceneObject notice = new("Notice", localPosition: new Vector3(0, -4000, 0)) { Layer = Layers.Overlay };
            Camera.ForInterface(notice, "Camera", 900, Layers.Overlay);
            // Covers the screen up to its margins, so the ground, both panels and the picture all
            // lie under it.
            Kit.Panel(notice, Box.Screen.Inset(Theme.Margin));
            game.Step();

            Assert.Equal(
                [
                    "covered by an overlay's picture at /Notice/Panel: the picture Kit/panel at /Screen/Card",
                    "covered by an overlay's picture at /Notice/Panel: the picture Sprites/Tiers/icon_1 at /Screen/icon_1",
                ],
                LayoutProblems.OnScreen());
        });
}
