/*
 * Keeps the sheets in order by internal name and turns the list into JSON and back. FromJson
 * checks the parsed list and then gives each sheet its key as internalName, which the JSON leaves
 * out. TSVManager loads its list through FromJson and stores the result of ToJson.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quelt.GoogleDriveAccess;

/// <summary>Which sheets there are, in order, by internal name.</summary>
public sealed class TSVFileList
{
    private const string TestSheet = "testfile";

    /// <summary>
    /// The data is in public fields, which the serializer skips unless IncludeFields is set.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true, WriteIndented = true };

    public string? editorTSVStorageOverride;
    public string? externalTSVStorageOverride;

    /// <summary>The spreadsheet of every sheet that names none of its own.</summary>
    public string? spreadsheetId;

    /// <summary>
    /// JSON without a "tsvs" member keeps this one entry, because reading replaces only the members
    /// that are present.
    /// </summary>
    public OrderedDictionary<string, TSVFile> tsvs = new() { [TestSheet] = new TSVFile(TestSheet, "", "0") };

    [JsonIgnore]
    public int Count => tsvs.Count;

    public TSVFile? this[string name] => tsvs.GetValueOrDefault(name);

    /// <exception cref="JsonException">The text is no sheet list, or one of its sheets is null.</exception>
    public static TSVFileList FromJson(string json)
    {
        var list = JsonSerializer.Deserialize<TSVFileList>(json, Json) ?? throw new JsonException("The sheet list is empty.");
        if (list.tsvs is null)
            throw new JsonException("The sheet list's \"tsvs\" is null, where it should list the sheets.");

        // With no null sheet, FirstOrDefault gives a default pair whose Key is null, so the Key
        // pattern tells a match from none.
        if (list.tsvs.FirstOrDefault(sheet => sheet.Value is null) is { Key: { } name })
            throw new JsonException($"The sheet list's sheet \"{name}\" is null, where it should say where the sheet is.");

        list.RefreshKeys();
        return list;
    }

    public static string GetTag() => "[TSVFileList] ";

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    /// <summary>
    /// Throws ArgumentException when the name is already listed.
    /// </summary>
    public void Add(TSVFile file) => tsvs.Add(file.internalName, file);

    public void Remove(TSVFile file) => tsvs.Remove(file.internalName);

    public bool TryGetValue(string name, [NotNullWhen(true)] out TSVFile? file) => tsvs.TryGetValue(name, out file);

    public IEnumerator<KeyValuePair<string, TSVFile>> GetEnumerator() => tsvs.GetEnumerator();

    public void RefreshKeys()
    {
        foreach (var (name, file) in tsvs)
            file.internalName = name;
    }
}
