using System.Diagnostics;
using System.Text;

namespace Vantor.Tests;

/// <summary>What a game writes to its error stream, taken as it comes, so that a test can wait for what the game says.</summary>
internal sealed class GameLog
{
    private readonly Lock taking = new();
    private readonly StringBuilder lines = new();

    public GameLog(Process game)
    {
        game.ErrorDataReceived += (sender, line) =>
        {
            using var _ = taking.EnterScope();
            lines.AppendLine(line.Data);
        };
        game.BeginErrorReadLine();
    }

    public string Text
    {
        get
        {
            using var _ = taking.EnterScope();
            return lines.ToString();
        }
    }

    public bool Says(string words) => Text.Contains(words, StringComparison.Ordinal);

    /// <summary>Waits until the game has said the words; false when it has not said them in that time.</summary>
    public bool TryWaitFor(string words, TimeSpan patience)
    {
        var waited = Stopwatch.StartNew();
        while (!Says(words))
        {
            if (waited.Elapsed > patience)
                return false;
            Thread.Sleep(50);
        }

        return true;
    }
}
