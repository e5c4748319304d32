using static SDL.SDL3;

namespace Vantor.Desktop.Windowing;

/// <summary>Cuts real time into game frames of about the target length, however long a picture takes.</summary>
internal sealed class FramePacer
{
    private const double NanosecondsPerSecond = 1e9;
    private const double MaxCatchUpSeconds = 0.25;

    /// <summary>Waking a little early lets a display's own refresh set the pace when it has the target rate.</summary>
    private const double EarlyShare = 0.97;

    private ulong lastFrameAt = SDL_GetTicksNS();
    private int frames;
    private double frameNanoseconds;

    private static double TargetNanoseconds => NanosecondsPerSecond / Math.Max(App.TargetFrameRate, 1);

    public void Restart() => lastFrameAt = SDL_GetTicksNS();

    public void WaitForNextFrame()
    {
        double left = TargetNanoseconds * EarlyShare - (SDL_GetTicksNS() - lastFrameAt);
        if (left > 0)
        {
            SDL_DelayNS((ulong)left);
        }
    }

    /// <summary>How many frames cover the time since the last call, and how long each is.</summary>
    public (int Count, float Seconds) TakeFrames()
    {
        ulong now = SDL_GetTicksNS();
        double elapsed = Math.Min(now - lastFrameAt, MaxCatchUpSeconds * NanosecondsPerSecond);
        lastFrameAt = now;
        frames = Math.Max(1, (int)Math.Round(elapsed / TargetNanoseconds));
        frameNanoseconds = elapsed / frames;
        return (frames, (float)(frameNanoseconds / NanosecondsPerSecond));
    }

    /// <summary>The moment, on the events' clock, at which one of the frames just taken ends; the first is 1.</summary>
    public ulong EndOf(int frame) =>
        frame == frames ? ulong.MaxValue : lastFrameAt - (ulong)((frames - frame) * frameNanoseconds);
}
