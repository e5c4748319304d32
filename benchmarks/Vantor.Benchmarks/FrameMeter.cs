using System.Diagnostics;
using Vantor.Desktop.Rendering;
using Vantor.Desktop.Windowing;

namespace Vantor.Benchmarks;

/// <summary>Measures the frames of a script: the game's own time and garbage, and the time to draw and show each.</summary>
internal sealed class FrameMeter(Playthrough game, GameWindow window, Painter painter)
{
    public Painter Painter => painter;

    /// <summary>Draws and shows one picture.</summary>
    public void Draw()
    {
        painter.DrawFrame(window.Picture);
        window.Present();
        painter.Finish();
    }

    /// <summary>Reports "_logic_ms_p99", "_frame_bytes" and "_fps" under the prefix. What the script itself costs is left out.</summary>
    public void Measure(string prefix, Action script)
    {
        List<double> logicMilliseconds = new(100_000);
        (double totalMilliseconds, long bytes) = (0, 0);
        Draw();
        game.RunFrame = frame =>
        {
            (long start, long bytesBefore) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            frame();
            logicMilliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            Draw();
            bytes += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            totalMilliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        };
        script();
        game.RunFrame = null;

        logicMilliseconds.Sort();
        int frames = logicMilliseconds.Count;
        Benchmark.Report($"{prefix}_logic_ms_p99", logicMilliseconds[frames * 99 / 100]);
        Benchmark.Report($"{prefix}_frame_bytes", (double)bytes / frames);
        Benchmark.Report($"{prefix}_fps", frames * 1000 / totalMilliseconds);
    }
}
