using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots;

/// <summary>
/// A script that walks through some screens and snaps each. Its name is its class's, without "Tour", in lower case.
/// </summary>
public abstract class Tour
{
    public static IEnumerable<Tour> All =>
        typeof(Tour).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Tour)) && !type.IsAbstract)
            .Select(type => (Tour)Activator.CreateInstance(type, nonPublic: true)!).OrderBy(tour => tour.Name);

    /// <summary>One folder's name, with no separator to break at, that is wider than a window's line.</summary>
    public const string LongFolderName = "WholeVantorCareerOfRobinFairweatherMontgomeryWithEveryCarWon";

    /// <summary>
    /// A data folder as deep as a sandboxed install's in a profile restored from a backup, with hyphens and blanks in its
    /// folders' names and one name of 60 letters: with the temporary folder before it, about 260 characters.
    /// </summary>
    public static string SandboxedDataSubfolder { get; } = Path.Combine(
        "home", "robin.fairweather-montgomery", "shared-drives", "family-archive-and-backups", "games kept across machines",
        "2026-12 restored profile", ".var", "app", "games.vantor.Vantor", "data", LongFolderName, "saved games", "Vantor");

    public string Name => GetType().Name[..^nameof(Tour).Length].ToLowerInvariant();

    /// <summary>The size and the locale are the command's to choose.</summary>
    public virtual PlaythroughOptions Options => new();

    /// <summary>False for a tour whose pictures show no interface, which is then taken at one size and in one language.</summary>
    public virtual bool ShowsInterface => true;

    /// <summary>Pictures taken on purpose while the screen moves, such as a scroll, whose layout is not judged.</summary>
    public virtual IReadOnlyCollection<string> InMotion => [];

    public abstract void Run(Playthrough game);
}
