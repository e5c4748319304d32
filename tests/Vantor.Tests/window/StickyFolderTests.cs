using System.Diagnostics;
using System.Runtime.Versioning;

namespace Vantor.Tests;

/// <summary>
/// The real executable, run as an ordinary user, in a data folder of the superuser's that lets everyone add files but
/// remove only their own, where the previous copy of the career is the superuser's: the game saves its newest copy
/// without that one, and leaves it as it is.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class StickyFolderTests : IDisposable
{
    private const UnixFileMode EveryoneAddsOwnFiles = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute | UnixFileMode.StickyBit;

    private readonly VirtualDisplay display = new();

    private string Main => Path.Combine(display.DataFolder, PreferenceFile.FileName);

    private string Previous => Main + ".previous";

    [Fact]
    public void A_previous_copy_that_the_player_may_not_remove_keeps_no_save_from_the_newest()
    {
        Assert.True(Environment.UserName == "root", "Only the superuser may give the folder and the copy to another user.");
        using (var prepared = HeadlessGame.AfterTutorial())
        {
            prepared.Close();
            Directory.CreateDirectory(display.DataFolder);
            foreach (string file in Directory.GetFiles(prepared.DataFolder))
                File.Copy(file, Path.Combine(display.DataFolder, Path.GetFileName(file)));
        }

        byte[] newest = File.ReadAllBytes(Main), previous = File.ReadAllBytes(Previous);
        Process game = display.StartAsOrdinaryUser(VirtualDisplay.GameExecutable, afterHandOver: () =>
        {
            Run("chown", "root:root", display.DataFolder, Previous);
            File.SetUnixFileMode(display.DataFolder, EveryoneAddsOwnFiles);
        });
        display.WaitForWindow();

        // The first save of a start comes by itself, and goes over the newest copy only.
        VirtualDisplay.WaitUntil(() => !File.ReadAllBytes(Main).AsSpan().SequenceEqual(newest), "the first save");
        (int exitCode, string errors) = display.Close(game);

        Assert.Equal(0, exitCode);
        Assert.Equal(previous, File.ReadAllBytes(Previous));
        Assert.Contains($"{Previous} can't be removed", errors);
        Assert.DoesNotContain("Progress could not be saved", errors);
    }

    public void Dispose() => display.Dispose();

    private static void Run(string program, params string[] arguments)
    {
        using Process process = Process.Start(program, arguments)!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
