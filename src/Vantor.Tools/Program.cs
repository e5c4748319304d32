/*
 * Hands the command line to the command that its first word names and exits with that command's
 * code. No arguments or an unknown word print the usage to the error stream and exit with 2.
 */
using Vantor.Tools;
using Vantor.Tools.Import;
using Vantor.Tools.Screenshots;

return args switch
{
    ["import", .. var rest] => ImportCommand.Run(rest.FirstOrDefault()),
    ["open", .. var rest] => OpenCommand.Run(rest.FirstOrDefault()),
    ["screenshots", .. var rest] => ScreenshotsCommand.Run(rest),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        Vantor's developer tools.
          import                 rebuilds the game data from content/sheets
          open [scene]           runs a scene in the window, with a data folder of its own
          screenshots [tour...]  saves pictures of the game; see scripts/screenshots
        """);
    return 2;
}
