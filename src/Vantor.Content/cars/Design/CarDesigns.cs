/*
 * Loads car designs, paints and shared details from JSON under the content folder. The public
 * methods all read through the lower Read overload, which finds the file and turns JSON errors
 * into InvalidDataException with the file's name. Designs and paints are read afresh on each call,
 * while detail files are kept after their first use.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Content.Cars;

/// <summary>Reads the files of <c>content/cars</c>.</summary>
public static class CarDesigns
{
    /// <summary>
    /// Strict on purpose of early failure: an unknown property or a null where the type forbids one
    /// throws instead of being ignored.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
    };

    /// <summary>
    /// Keyed by path, such as "details/lamps". Entries stay for the life of the process and are
    /// shared, so callers must not change the arrays.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Dictionary<string, Detail[]>> DetailFiles = [];

    private static string Folder => Path.Join(App.ContentFolder, "cars");

    /// <summary>Every model that has a file, as "Car_13".</summary>
    public static IEnumerable<string> ModelIds =>
        Directory.EnumerateFiles(Folder, "Car_*.json")
            .Select(file => Path.GetFileNameWithoutExtension(file))
            .Order(StringComparer.Ordinal);

    public static CarDesign Load(string modelId) => Read<CarDesign>(modelId);

    /// <summary>Only skims the file, since this is asked of every car at start-up.</summary>
    public static string[] KitNamesOf(string modelId) => Read(modelId, text =>
    {
        using var design = JsonDocument.Parse(text);
        // The names are copied into an array before the document they come from is disposed.
        return design.RootElement.TryGetProperty("kits", out JsonElement kits)
            ? kits.EnumerateObject().Select(kit => kit.Name).ToArray()
            : [];
    });

    /// <summary>The paints by their material names.</summary>
    public static Dictionary<string, PaintDesign> LoadPaints() => Read<Dictionary<string, PaintDesign>>("paints");

    /// <summary>The details that a design names, in its order.</summary>
    public static IEnumerable<Detail> DetailsOf(CarDesign design) => design.Details.SelectMany(name =>
        FindDetails(name) ?? throw new InvalidDataException($"{design.Name} asks for '{name}', not in {Folder}/details."));

    /// <summary>
    /// "lamps/round" looks up the set "round" in details/lamps.json. A name without exactly one
    /// slash, or an unknown set, gives null, which DetailsOf reports once it is enumerated; a
    /// missing file throws from Read.
    /// </summary>
    private static Detail[]? FindDetails(string name) => name.Split('/') is [var file, var set]
        ? DetailFiles.GetOrAdd($"details/{file}", Read<Dictionary<string, Detail[]>>).GetValueOrDefault(set)
        : null;

    /// <summary>
    /// A file holding only null throws inside parse, so the catch below still adds the file's name.
    /// </summary>
    private static T Read<T>(string name) =>
        Read(name, static text => JsonSerializer.Deserialize<T>(text, Format) ?? throw new JsonException("It is empty."));

    private static T Read<T>(string name, Func<string, T> parse)
    {
        string file = Path.Join(Folder, name + ".json");
        try
        {
            return parse(File.ReadAllText(file));
        }
        catch (JsonException exception)
        {
            // LineNumber counts from 0, hence the 1; it is left blank when the exception carries
            // no line.
            throw new InvalidDataException($"{file}, line {exception.LineNumber + 1}: {exception.Message}", exception);
        }
    }
}
