/*
 * Supplies the texts that Loader shows beside its progress bar; each run draws a few of them at
 * random.
 */
namespace Vantor.Game.Foundation;

public sealed partial class Loader
{
    /// <summary>
    /// Open draws from a copy, so this array stays whole. Keep at least LinesPerRun entries here,
    /// or the draw runs out before usedStrings is filled. The order does not matter.
    /// </summary>
    private static readonly string[] LoadingLines =
    [
        "Adding little tweaks...",
        "Adjusting aerodynamics...",
        "Adjusting compression ratio...",
        "Blending colours...",
        "Checking for imperfections...",
        "Cleaning air vents...",
        "Cooling down turbochargers...",
        "Decreasing intake temperatures...",
        "Derusting metal plates...",
        "Drawing finish line...",
        "Refilling engine fluids...",
        "Filling oil...",
        "Getting crackers for celebration party...",
        "Importing boats...",
        "Loading the game...",
        "Polishing seat upholstery...",
        "Preparing a fireworks display...",
        "Refilling nitrous tank...",
        "Replacing filters...",
        "Replacing superchargers...",
        "Saving whales...",
        "Setting weight distribution...",
        "Shaving cats...",
        "Testing fuel efficiency...",
        "Testing the bass...",
        "Tuning engines...",
        "Watering horses...",
    ];
}
