/*
 * Checks the text of each label in the running game and yields one line for each label with a
 * problem, giving the problem, the text and the label's path.
 */
using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots;

/// <summary>Finds texts that a player should never see as they are.</summary>
public static class TextProblems
{
    public static IEnumerable<string> OnScreen(Playthrough game) =>
        from label in game.Labels
        let problem = ProblemOf(label)
        where problem is not null
        select $"{problem}: \"{label.Text}\" at {label.Owner.Path}";

    /// <summary>
    /// The first match wins, so a text that holds "{0" and also overflows is told only as wrong
    /// parameters.
    /// </summary>
    private static string? ProblemOf(TextRenderer label) =>
        label.Text.Contains("#ARGH", StringComparison.Ordinal) ? "missing text"
        : label.Text.Contains("#FOARGH", StringComparison.Ordinal) || label.Text.Contains("{0", StringComparison.Ordinal)
            ? "wrong parameters"
        : label.Overflows ? "too large for its box"
        : null;
}
