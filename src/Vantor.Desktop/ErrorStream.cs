using System.Collections.Concurrent;

namespace Vantor.Desktop;

/// <summary>
/// The game's lines to its error stream, written on a thread of their own, so that a terminal that has closed or is held
/// still, a pipe that nobody reads, or a stream that the game was started without, neither ends nor stalls the game, nor
/// the save as it closes.
/// </summary>
internal sealed class ErrorStream : IDisposable
{
    // While the stream takes nothing, the lines past these are dropped rather than held.
    private const int MostWaiting = 1000;

    private static readonly TimeSpan LastLinesPatience = TimeSpan.FromSeconds(1);

    private readonly BlockingCollection<string> waiting = new(MostWaiting);
    private readonly Thread writer;

    public ErrorStream()
    {
        writer = new Thread(WriteWaiting) { IsBackground = true, Name = "Error stream" };
        writer.Start();
    }

    /// <summary>Never waits: a line that comes when the stream has fallen far behind, or after the end, is dropped.</summary>
    public void WriteLine(string line)
    {
        try
        {
            waiting.TryAdd(line);
        }
        catch (InvalidOperationException)
        {
            // Disposed: the game has ended, and a line from a thread still running has nowhere to wait.
        }
    }

    /// <summary>Gives the stream a moment for the last lines; the game ends either way.</summary>
    public void Dispose()
    {
        waiting.CompleteAdding();
        writer.Join(LastLinesPatience);
    }

    private void WriteWaiting()
    {
        foreach (string line in waiting.GetConsumingEnumerable())
        {
            try
            {
                Console.Error.WriteLine(line);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // The terminal has closed, or the game was started without the stream: there is nowhere left to tell
                // it, and the game goes on without it.
            }
        }
    }
}
