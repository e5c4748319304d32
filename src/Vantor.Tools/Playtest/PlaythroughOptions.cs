namespace Vantor.Tools.Playtest;

/// <summary>The machine that a scripted player sits at.</summary>
public sealed record PlaythroughOptions
{
    /// <summary>Null for a temporary folder that is deleted afterwards.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where the data folder lies within the temporary one, when that is taken: a long path, for instance.</summary>
    public string DataSubfolder { get; init; } = "";

    public DateTimeOffset StartTime { get; init; } = new(2030, 3, 14, 10, 0, 0, TimeSpan.Zero);

    public int Seed { get; init; } = 1;

    public string Locale { get; init; } = "en-US";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>The text of the settings file, written before the launch; null leaves the file as it is.</summary>
    public string? Settings { get; init; }

    /// <summary>
    /// The text of the preferences file and of its previous copy, written before the launch; null leaves them as they are.
    /// </summary>
    public string? Preferences { get; init; }

    /// <summary>The text of the previous copy alone, in place of <see cref="Preferences"/>; null leaves it to that.</summary>
    public string? PreviousPreferences { get; init; }

    /// <summary>Makes the preferences file and its previous copy refuse to be read for the whole launch.</summary>
    public bool ArePreferencesUnreadable { get; init; }

    /// <summary>Also brings the developers' scenes.</summary>
    public bool IsDeveloperHost { get; init; }
}
