/*
 * Gathers the texts of tab-separated files into one table by id and hands them out by language.
 * ReadFolder passes each file to Read, which checks the header and sends the rows to ReadRow.
 * Faulty content goes to Errors instead of being thrown, and TextsOf and IsComplete answer from
 * the rows read so far.
 */
namespace Vantor.Content.Menu;

/// <summary>The game's texts, read from tab-separated files with a row for each id and a column for each language.</summary>
public sealed class LanguageSheets
{
    /// <summary>
    /// The order is that of the files' columns: a change here changes the header that each file
    /// must have.
    /// </summary>
    public static readonly string[] Languages = ["en", "de", "es", "ru"];

    private static readonly string Header = string.Join('\t', ["id", .. Languages]);

    private readonly OrderedDictionary<string, (string Place, string[] Texts)> rows = [];

    /// <summary>What is wrong with the files, each with its file and line. The sound rows are read all the same.</summary>
    public List<string> Errors { get; } = [];

    public static LanguageSheets ReadFolder(string folder)
    {
        var sheets = new LanguageSheets();
        // The first row of an id wins, so a fixed file order keeps the result the same everywhere.
        foreach (string file in Directory.GetFiles(folder, "*.tsv").Order(StringComparer.Ordinal))
        {
            sheets.Read(Path.GetFileName(file), File.ReadAllLines(file));
        }

        return sheets;
    }

    public void Read(string fileName, string[] lines)
    {
        // An empty file has no first line and fails here too.
        if (lines.FirstOrDefault() != Header)
        {
            Errors.Add($"{fileName}:1: the header must be '{Header.Replace('\t', ' ')}', with tabs between.");
            return;
        }

        for (int i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length > 0)
            {
                ReadRow($"{fileName}:{i + 1}", lines[i].Split('\t'));
            }
        }
    }

    /// <summary>
    /// A row with a gap still counts in rows, so one missing text makes the language incomplete.
    /// </summary>
    public bool IsComplete(string language) => TextsOf(language).Count == rows.Count;

    public List<LocalizedText> TextsOf(string language)
    {
        // An unknown language gives -1, which matches no text, so the list is empty.
        int column = Array.IndexOf(Languages, language);
        return
        [
            .. rows.Where(row => row.Value.Texts.ElementAtOrDefault(column) is { Length: > 0 })
                .Select(row => new LocalizedText(row.Key, row.Value.Texts[column].Replace("\\n", "\n"))),
        ];
    }

    private static string[] GapsIn(string[] texts) =>
        [.. Languages.Where((_, column) => string.IsNullOrEmpty(texts.ElementAtOrDefault(column)))];

    private void ReadRow(string place, string[] cells)
    {
        (string id, string[] texts) = (cells[0], cells[1..]);
        if (id.Length == 0 || texts.Length > Languages.Length)
        {
            Errors.Add($"{place}: a row is an id and {Languages.Length} texts.");
        }
        else if (!rows.TryAdd(id, (place, texts)))
        {
            Errors.Add($"{place}: '{id}' is already at {rows[id].Place}.");
        }
        else if (GapsIn(texts) is [_, ..] gaps)
        {
            // TryAdd has already kept the row: "id, Hi" alone serves "en" and is reported for "de,
            // es, ru".
            Errors.Add($"{place}: '{id}' has no text in {string.Join(", ", gaps)}.");
        }
    }
}
