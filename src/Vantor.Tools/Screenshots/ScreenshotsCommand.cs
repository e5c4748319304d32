/*
 * Turns tour names into saved pictures and an exit code. Run with one name plays that tour in this
 * process, through Take. With none or several it starts this same program once for each tour and
 * size, through RunAgain, and each child gets a single name and so ends in Take. The highest exit
 * code of the children becomes the result, so one failed tour fails the whole run.
 */
using System.Diagnostics;
using Vantor.Desktop.Rendering;
using Vantor.Desktop.Windowing;
using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots;

/// <summary>Runs tours in the real window, each in a process of its own, and saves what they snap.</summary>
internal static class ScreenshotsCommand
{
    private const string Folder = "artifacts/screenshots";
    private const string DefaultSize = "1280x720";
    private const string NarrowSize = "1024x768";
    private const string DefaultLanguage = "en";

    /// <summary>Takes tour names, and --size=WxH, --language=xx and --low (what the software renderer shows in play).</summary>
    public static int Run(string[] args)
    {
        string[] names = [.. args.Where(arg => !arg.StartsWith("--", StringComparison.Ordinal))];
        Tour[] tours = [.. Tour.All.Where(tour => names.Length == 0 || names.Contains(tour.Name))];
        // Fewer tours than names means that some name matched no tour of its own.
        if (tours.Length < names.Length)
        {
            Console.Error.WriteLine($"The tours are: {string.Join(' ', Tour.All.Select(tour => tour.Name))}");
            return 2;
        }

        string? size = Option(args, "--size=");
        if (names.Length == 1)
        {
            return Take(tours[0], size ?? DefaultSize, Option(args, "--language=") ?? DefaultLanguage, args.Contains("--low"));
        }

        // The narrow size is added only when neither a size nor a tour was asked for, and only for
        // tours that show the interface.
        IEnumerable<string[]> runs =
            from tour in tours
            from shape in size is null && names.Length == 0 && tour.ShowsInterface
                ? [DefaultSize, NarrowSize] : new[] { size ?? DefaultSize }
            // Except drops the names and keeps the options: "cars coaching --low" gives
            // "screenshots cars --size=1280x720 --low" and the same for coaching.
            select (string[])["screenshots", tour.Name, $"--size={shape}", .. args.Except(names)];
        // A third of the processors, but at least one, sets how many windows run at once: 8
        // processors give 2. DefaultIfEmpty makes Max return 0 instead of throwing when there are
        // no runs.
        return runs.AsParallel().WithDegreeOfParallelism(Math.Max(Environment.ProcessorCount / 3, 1)).Select(RunAgain)
            .DefaultIfEmpty().Max();
    }

    private static string? Option(string[] args, string prefix) =>
        Array.Find(args, arg => arg.StartsWith(prefix, StringComparison.Ordinal))?[prefix.Length..];

    private static int RunAgain(string[] args)
    {
        using Process process =
            Process.Start(Path.Combine(AppContext.BaseDirectory, typeof(Tour).Assembly.GetName().Name!), args);
        process.WaitForExit();
        return process.ExitCode;
    }

    private static int Take(Tour tour, string size, string language, bool isLow)
    {
        // "1280x720" becomes 1280 and 720; a side that is not a whole number throws before any
        // window opens.
        int[] sides = [.. size.Split('x').Select(int.Parse)];
        string folder = Path.Combine(Folder, language == DefaultLanguage ? size : $"{size}-{language}");
        Directory.CreateDirectory(folder);
        using var window = new GameWindow(sides[0], sides[1]);
        using var painter = new Painter(window.Graphics, bestQuality: !isLow);
        PlaythroughOptions options =
            tour.Options with { Width = window.Picture.Width, Height = window.Picture.Height, Locale = language };
        using var game = new Playthrough(options, painter);
        game.TakePicture = name =>
        {
            string file = Path.Combine(folder, $"{tour.Name}-{name}.png");
            painter.DrawFrame(window.Picture);
            painter.SavePicture(window.Picture, file);
            window.Present();
            // Problems are printed, indented, under the picture's path and don't change the exit
            // code.
            Console.WriteLine(string.Join("\n  ", [file, .. TextProblems.OnScreen(game), .. (tour.ShowsInterface && !tour.InMotion.Contains(name) ? LayoutProblems.OnScreen() : [])]));
        };

        try
        {
            tour.Run(game);
            game.Step();
            return 0;
        }
        catch (PlaythroughException exception)
        {
            Console.Error.WriteLine($"The tour '{tour.Name}' failed: {exception}");
            // The failure's picture shows where the tour stopped, and is saved beside the others.
            game.Snap("FAILED");
            return 1;
        }
    }
}
