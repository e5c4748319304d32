/*
 * Plays the game headless while standing in for a renderer that uploads a texture whenever its
 * version changes. On each step the handler collects the draw commands of the enabled cameras and
 * passes their textures to Upload, which keeps one record per texture. After two rounds of screens
 * the loaded art goes through Upload as well, and the records are then turned into a list of
 * faults for the assertions.
 */
namespace Vantor.Tests;

/// <summary>
/// Played through every screen with a host that uploads each picture when it changes, as the desktop's does, no picture
/// that keeps no pixels is made to keep them by the game, and none is drawn again while it stays the same.
/// </summary>
public sealed class DrawnPictureBreakTests
{
    [Fact]
    public void Through_every_screen_no_picture_drawn_for_the_screen_or_a_mesh_is_read_around_its_loans_or_drawn_again()
    {
        using var game = new HeadlessGame(new() { Seed = 5 });
        (List<string> wrong, int drawn) = game.Read(player =>
        {
            player.StartAfterTutorial();
            Dictionary<Texture, (int Version, bool WasDrawn, int Loans)> uploaded = [];
            var pictures = new DrawList(_ => true);
            List<Camera> cameras = [];
            void Upload(Texture texture)
            {
                if (texture is RenderTexture)
                {
                    return;
                }

                if (!uploaded.TryGetValue(texture, out var copy))
                {
                    // WasDrawn is fixed at first sight and carried through later uploads, so a
                    // texture that starts to keep its pixels afterwards is still judged as drawn.
                    copy = (-1, !texture.KeepsPixels, 0);
                }

                if (copy.Version != texture.Version)
                {
                    texture.LendPixels(0, static (_, _) => { });
                    copy = (texture.Version, copy.WasDrawn, copy.Loans + 1);
                }

                uploaded[texture] = copy;
            }

            player.Stepped += () =>
            {
                Camera.CollectEnabled(cameras);
                foreach (Camera camera in cameras)
                {
                    pictures.Collect(camera);
                    foreach (DrawCommand command in pictures.Commands)
                    {
                        if (command.Texture is { } texture)
                        {
                            Upload(texture);
                        }

                        if (command.Material.MainTexture is { } main)
                        {
                            Upload(main);
                        }
                    }
                }
            };

            foreach (int seed in (int[])[1, 2])
            {
                new ScreenRound(player, seed) { ControlsTried = 2 }.Play();
            }

            // Art that no screen showed gets its first loan here; art already recorded is lent
            // again only if its version has moved on.
            foreach (string path in Resources.PathsOf<Texture>())
            {
                if (Resources.Load<Texture>(path) is { } art)
                {
                    Upload(art);
                }
            }

            List<string> faults = [];
            foreach ((Texture texture, (_, bool wasDrawn, int loans)) in uploaded)
            {
                // One loan is the first upload. A texture seen at version 1 and later at version 2
                // has two loans, so it was drawn again.
                if (wasDrawn && (texture.KeepsPixels || loans > 1))
                {
                    faults.Add($"{texture.Width}x{texture.Height}: {(texture.KeepsPixels ? "its pixels were read" : $"lent {loans} times")}");
                }
            }

            return (faults, uploaded.Values.Count(copy => copy.WasDrawn));
        });

        // Without this floor an empty record would pass, since no faults can come from no
        // pictures.
        Assert.True(drawn > 50, $"Only {drawn} pictures drawn without keeping pixels were shown");
        Assert.Empty(wrong);
    }
}
