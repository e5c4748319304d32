namespace Vantor.Tools.Import;

/// <summary>Rebuilds the shipped game data from the sheets. On any problem it says where, and writes nothing.</summary>
public static class ImportCommand
{
    /// <param name="contentFolder">The repository's own when none is given.</param>
    public static int Run(string? contentFolder)
    {
        var scratch = Directory.CreateTempSubdirectory("vantor-import-");
        try
        {
            // The importers tune opponents through the car manager, which lives in a world.
            using var world = new World(new Host { DataFolder = scratch.FullName, WallClock = TimeProvider.System, Seed = 0 });
            return Import(contentFolder ?? RepositoryContent(), Console.Out, Console.Error);
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    /// <summary>Imports in the running world, and gives the exit code.</summary>
    public static int Import(string contentFolder, TextWriter output, TextWriter errors)
    {
        App.ContentFolder = contentFolder;
        var problems = SheetCheck.Run();
        if (problems.Count == 0 && TryBuild(problems) is { } data)
        {
            Write(GameData.InternalResourceDataFilePath, data, output);
            Write(MockReplaysHolder.ResourcePath, data.replayHolder!, output);
            return 0;
        }

        problems.ForEach(errors.WriteLine);
        errors.WriteLine("The game data was left as it was.");
        return 1;
    }

    private static GameData? TryBuild(List<string> problems)
    {
        try
        {
            new SheetResources().Register();
            var data = GameData.instance = new GameData { replayHolder = new MockReplaysHolder() };
            data.LoadAll();
            data.LoadCredits();
            data.LoadAllVersusData();
            problems.AddRange(Gaps(data));
        }
        catch (InvalidDataException error)
        {
            problems.Add(error.Message);
        }

        return problems.Count == 0 ? GameData.instance : null;
    }

    /// <summary>Places that no row fills. The importers allow them, but the game would not get past them.</summary>
    private static IEnumerable<string> Gaps(GameData data) =>
        from tier in data.raceTiers
        from raceGroup in tier.Groups
        from race in raceGroup.Races.Index()
        where race.Item is null
        select $"Tier {tier.Tier} has no row for race {race.Index + 1} of its {raceGroup.Variant} races.";

    private static void Write(string resourcePath, object record, TextWriter output)
    {
        var file = Path.Combine(App.ContentFolder, resourcePath + ".xml");
        FileManager.XMLFileFromObject(file, record, GameData.extraSerializationTypes);
        output.WriteLine($"Wrote {file}");
    }

    /// <summary>The content beside the executable is only a copy of the one in the repository above it.</summary>
    private static string RepositoryContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Directory.Build.props")))
                return Path.Combine(folder.FullName, "content");
        }

        return App.ContentFolder;
    }
}
