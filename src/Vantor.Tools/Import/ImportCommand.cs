using System.Buffers;
using System.Globalization;
using System.Text;
using Vantor.Content;
using Vantor.Tools.Import.Columns;

namespace Vantor.Tools.Import;

/// <summary>Rebuilds the shipped game data from the sheets. On any problem it says where, and writes nothing.</summary>
public static class ImportCommand
{
    /// <param name="contentFolder">The repository's own when none is given.</param>
    public static int Run(string? contentFolder)
    {
        var (output, errors) = GivenStreams.Open();
        ScratchFolder scratch;
        try
        {
            scratch = ScratchFolder.Make();
        }
        catch (IOException error)
        {
            Tell(errors, error.Message);
            return 1;
        }

        using var _ = scratch;

        // The importers tune opponents through the car manager, which lives in a world.
        using var world = new World(new Host { DataFolder = scratch.Path, WallClock = TimeProvider.System, Seed = 0 });

        // The content rules look up the pictures, materials and texts that the sheets name.
        App.ContentFolder = contentFolder ?? RepositoryContent();
        if (ContentRules.HasWholeContent)
            GameContent.Register();

        return Import(App.ContentFolder, output, errors);
    }

    /// <summary>Imports in the running world, and gives the exit code.</summary>
    public static int Import(string contentFolder, TextWriter output, TextWriter errors)
    {
        App.ContentFolder = contentFolder;
        string[] files = [FileOf(GameData.InternalResourceDataFilePath), FileOf(MockReplaysHolder.ResourcePath)];
        try
        {
            using var _ = OneRunAtATime.Hold(contentFolder);

            // First, so that neither the sheets' problems nor this run's drafts hide what an earlier run left.
            if (AllOrNothing.Recover(files) is { } recovered)
                Tell(output, recovered, errors);

            var data = Build();
            (string File, string Text)[] documents =
            [
                (files[0], Document(data)),
                (files[1], Document(data.replayHolder!)),
            ];

            AllOrNothing.Write(documents);
            foreach (var (file, _) in documents)
                Tell(output, $"Wrote {file}", errors);

            return 0;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Tell(errors, error.Message);
            return 1;
        }
    }

    private static GameData Build()
    {
        var texts = new SheetTexts();
        Reject(SheetCheck.Run(texts));
        new SheetResources(texts).Register();

        // Tuning an opponent runs its car, so the cars are checked before any race is read.
        var data = GameData.instance = new GameData { replayHolder = new MockReplaysHolder() };
        data.LoadAllCars();
        Reject(PlayableCars.In(data));

        data.LoadAll();
        data.LoadCredits();
        data.LoadAllVersusData();
        Reject([.. PlayableCareer.In(data), .. ContentRules.Of(data).Select(problem => problem.Told(SheetRows.LineOf))]);
        return data;
    }

    private static void Reject(IEnumerable<string> problems)
    {
        if (string.Join('\n', problems) is { Length: > 0 } lines)
            throw new InvalidDataException(lines);
    }

    /// <summary>
    /// What the run did is done whether or not it can be told: a full disk or a closed terminal under the output changes
    /// neither the documents nor the exit code. So the output's failure goes to <paramref name="otherwise"/>, if that can be
    /// written.
    /// </summary>
    private static void Tell(TextWriter stream, string message, TextWriter? otherwise = null)
    {
        try
        {
            stream.WriteLine(Printable(message));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A stream opened only for reading refuses as a file without permission does.
            if (otherwise is not null)
                Tell(otherwise, $"The import's output can't be written: {error.Message}");
        }
    }

    /// <summary>
    /// A message quotes cells and paths as they stand, and a carriage return or an escape in one would move the terminal's
    /// cursor over the message. So each character that the documents can't hold either is shown as its code; the line
    /// breaks between messages stay.
    /// </summary>
    private static string Printable(string message)
    {
        var shown = new StringBuilder(message.Length);
        for (var index = 0; index < message.Length; index++)
        {
            var whole = Rune.DecodeFromUtf16(message.AsSpan(index), out var rune, out var length) == OperationStatus.Done;
            var code = whole ? rune.Value : message[index];
            if (whole && (code == '\n' || DocumentCharacters.KindOf(code) is null))
                shown.Append(message, index, length);
            else if (code == '\r')
                shown.Append(@"\r");
            else
                shown.Append(CultureInfo.InvariantCulture, $@"\u{code:X4}");

            index += whole ? length - 1 : 0;
        }

        return shown.ToString();
    }

    private static string FileOf(string resourcePath) => Path.Combine(App.ContentFolder, resourcePath + ".xml");

    private static string Document(object record) => FileManager.XMLTextFromObject(record, GameData.extraSerializationTypes);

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
