/*
 * Builds playthrough settings as JSON text, writing out both switches even when they are off.
 */
namespace Vantor.Tests;

/// <summary>Launch options for the race's two remote switches.</summary>
internal static class RaceOptions
{
    public static PlaythroughOptions With(bool manualInput = false, bool launchGame = false) => new()
    {
        Settings = $$"""{ "remoteValues": { "inputManual": {{Json(manualInput)}}, "startEnable": {{Json(launchGame)}} } }""",
    };

    /// <summary>
    /// A bool formatted directly would read True, which is not valid JSON.
    /// </summary>
    private static string Json(bool value) => value ? "true" : "false";
}
