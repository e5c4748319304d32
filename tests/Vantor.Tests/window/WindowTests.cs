/*
 * Runs real programs on a private X display and judges them by what they print, their exit codes
 * and their errors. One test clicks through xdotool and reads back the touches that TouchEcho
 * prints; the others start the game executable where it must refuse to run, or beside a copy
 * already running. Each test makes its own display, whose disposal stops what it started.
 */
using System.Diagnostics;

namespace Vantor.Tests;

public sealed class WindowTests
{
    [Fact]
    public async Task Ten_instant_clicks_arrive_as_ten_presses_and_releases_in_the_right_place_also_after_a_resize()
    {
        using var display = new VirtualDisplay();
        Process echo = display.Start("dotnet", [typeof(TouchEcho).Assembly.Location]);
        string window = display.WaitForWindow();
        Assert.Equal("1280x720", await NextLine());
        // The window counts y from the top, the game from the bottom: 720 - 120 = 600.
        await AssertClicks("100 120", "100 600");

        // The picture becomes 800 by 450, with a bar of 100 at each side.
        display.Do($"windowsize {window} 1000 450");
        // TouchEcho prints a size only when its width changes, so reading this line first keeps
        // the clicks from outrunning the resize.
        Assert.Equal("800x450", await NextLine());
        // Less the left bar, x is 300 - 100 = 200; y is 450 - 50 = 400.
        await AssertClicks("300 50", "200 400");

        Assert.Equal((0, ""), display.Close(echo));

        async Task<string?> NextLine() => await echo.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(2));

        async Task AssertClicks(string inWindow, string inPicture)
        {
            display.Do($"mousemove --window {window} {inWindow} click --repeat 10 --delay 0 1");
            // TouchEcho prints at most one phase per update, so a press and release merged into
            // one update would break the pairs.
            for (int i = 0; i < 10; i++)
                Assert.Equal(($"Began {inPicture}", $"Ended {inPicture}"), (await NextLine(), await NextLine()));
        }
    }

    [Theory]
    [InlineData(false, "no display")]
    [InlineData(true, "OpenGL 3.3")]
    public void A_machine_that_cannot_show_the_game_gets_one_plain_sentence(bool hasDisplay, string complaint)
    {
        // Without GLX the server offers no OpenGL, which the case with a display relies on.
        using var display = new VirtualDisplay("-extension", "GLX");

        Process game = display.Start(VirtualDisplay.GameExecutable, hasDisplay: hasDisplay);

        AssertRefuses(game, complaint);
    }

    [Fact]
    public void The_game_runs_from_any_folder_keeps_a_second_copy_out_and_closes_cleanly()
    {
        using var display = new VirtualDisplay();
        Process game = display.Start(VirtualDisplay.GameExecutable);
        display.WaitForWindow();
        // The second copy must not start before the first has got as far as writing to the data
        // folder they share.
        VirtualDisplay.WaitUntil(() => File.Exists(Path.Combine(display.DataFolder, SettingsFile.FileName)), "the start-up");

        AssertRefuses(display.Start(VirtualDisplay.GameExecutable), "already running");

        Assert.Equal((0, ""), display.Close(game));
    }

    private static void AssertRefuses(Process game, string complaint)
    {
        VirtualDisplay.WaitUntil(() => game.HasExited, "the game to give up");
        Assert.Equal(1, game.ExitCode);
        // Blank lines aside, a second line of errors, such as a stack trace, fails this as surely
        // as none.
        Assert.Contains(
            complaint, Assert.Single(game.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }
}
