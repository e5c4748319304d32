using System.Text.Json;
using Quelt.Ads.Internal;

namespace Quelt.Ads;

/// <summary>Whether the player's age is asked, and how it filters their ads.</summary>
public sealed class AgeTagConfig
{
    public const string BelowRating = "Age<Rating";
    public const string AtRating = "Age=Rating";
    public const string AboveRating = "Age>Rating";
    public const string UserAge = "user_age";
    public const string ContentRating = "content_rating";
    public const string CustomAge = "custom_age";

    public bool SystemEnabled;

    /// <summary>The window starts on <see cref="DefaultDate"/>, which has the form "dd.MM.yyyy".</summary>
    public bool AutoComplete;

    // The highest ages that get each tag; -1 gives no tag.
    public int TagForChildDirectedTreatment;
    public int tag_for_under_age_of_consent;

    public string? DefaultDate;
    public int DefaultAge;
    public string? ESRB;

    /// <summary>For a player below, at and above the game's rating: whose age filters the ads.</summary>
    public Dictionary<string, string> Scenarios = [];

    public static AgeTagConfig BuiltIn() => new()
    {
        SystemEnabled = true,
        AutoComplete = true,
        TagForChildDirectedTreatment = 13,
        tag_for_under_age_of_consent = 13,
        DefaultDate = "24.05.1998",
        DefaultAge = 21,
        ESRB = "E",
        Scenarios = new() { [BelowRating] = UserAge, [AtRating] = UserAge, [AboveRating] = ContentRating },
    };

    /// <summary>Null when the text is not a configuration with all three scenarios.</summary>
    public static AgeTagConfig? TryParse(string text)
    {
        try
        {
            var config = JsonSerializer.Deserialize(text, AdsJson.Default.AgeTagConfig);
            return config is not null && new[] { BelowRating, AtRating, AboveRating }.All(config.Scenarios.ContainsKey)
                ? config
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string ToDebug() =>
        $"SystemEnabled: {SystemEnabled}\nAutoComplete: {AutoComplete}"
        + $"\nTagForChildDirectedTreatment: {TagForChildDirectedTreatment}"
        + $"\ntag_for_under_age_of_consent: {tag_for_under_age_of_consent}\nDefaultDate: {DefaultDate}\nDefaultAge: {DefaultAge}"
        + $"\nESRB{ESRB}\n{string.Join(";\n", Scenarios.Select(scenario => $"{scenario.Key}={scenario.Value}"))}";
}
