/*
 * Yields a line for each button whose control is null or lacks the named method; null also differs
 * from true.
 */
namespace Vantor.Tests;

/// <summary>Finds buttons that would do nothing.</summary>
internal static class WiringProblems
{
    public static IEnumerable<string> InScenes() =>
        from button in Stage.FindComponents<Quelt.Button>()
        where button.control?.HasMethod(button.methodToCall ?? "") != true
        select $"the button {button.Owner.Path} calls no method";
}
