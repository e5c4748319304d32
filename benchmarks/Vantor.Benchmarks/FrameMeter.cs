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

    /// <summary>
    /// Reports "_logic_ms_p99", "_frame_bytes", "_worst_frame_ms" and "_fps", leaving out what the script costs.
    /// </summary>
    public void Measure(string prefix, Action script)
    {
        List<double> logicMilliseconds = new(100_000);
        (double totalMilliseconds, double worstMilliseconds, long bytes) = (0, 0, 0);
        Draw();
        game.RunFrame = frame =>
        {
            (long start, long bytesBefore) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            frame();
            logicMilliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            Draw();
            bytes += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            totalMilliseconds += milliseconds;
            worstMilliseconds = Math.Max(worstMilliseconds, milliseconds);
        };
        script();
        game.RunFrame = null;

        logicMilliseconds.Sort();
        int frames = logicMilliseconds.Count;
        Benchmark.Report($"{prefix}_logic_ms_p99", logicMilliseconds[frames * 99 / 100]);
        Benchmark.Report($"{prefix}_frame_bytes", (double)bytes / frames);
        Benchmark.Report($"{prefix}_worst_frame_ms", worstMilliseconds);
        Benchmark.Report($"{prefix}_fps", frames * 1000 / totalMilliseconds);
    }
}
