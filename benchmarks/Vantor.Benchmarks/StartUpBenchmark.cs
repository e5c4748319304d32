/*
 * Times a launch by running this benchmark in two processes. The first plays a career past the
 * tutorial, quits, and starts the same program again with the career's folder in an environment
 * variable. The second finds that variable, runs the desktop game on the folder, and reports both
 * times itself.
 */
using System.Diagnostics;
using Vantor.Content;
using Vantor.Desktop;

namespace Vantor.Benchmarks;

/// <summary>A second launch in real time, from the start of its process until the loading screen has gone.</summary>
internal sealed class StartUpBenchmark : Benchmark
{
    private const string FolderVariable = "VANTOR_BENCHMARK_CAREER";

    public override void Run()
    {
        if (Environment.GetEnvironmentVariable(FolderVariable) is { } folder)
        {
            DesktopGame.Run(folder, isDeveloperHost: false, StartAndWatch);
            return;
        }

        using var first = new Playthrough(new PlaythroughOptions { StartTime = DateTimeOffset.Now });
        // The game quits before the second process opens its folder, while the playthrough is
        // disposed only after that process has exited.
        first.StartAfterTutorial().Quit();
        using Process second = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, Name)
        {
            Environment = { [FolderVariable] = first.DataFolder },
        })!;
        second.WaitForExit();
    }

    private static double SecondsSinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    private static void StartAndWatch()
    {
        Report("start_to_window_s", SecondsSinceProcessStart());
        GameContent.Register();
        Stage.Load(GameContent.FirstScene);
        var watcher = new SceneObject(nameof(Watcher));
        // The watcher has to outlive the first scene, because it waits for the menu that follows.
        watcher.KeepAcrossScenes();
        watcher.Add<Watcher>();
    }

    private sealed class Watcher : Component
    {
        protected override void OnUpdate()
        {
            // Both are needed: the menu must exist and the loader must be gone. Quitting then ends
            // the process that the first one waits for.
            if (MenuControl.instance.Exists() && Loader.instance is null)
            {
                Report("start_to_menu_s", SecondsSinceProcessStart());
                App.Quit();
            }
        }
    }
}
