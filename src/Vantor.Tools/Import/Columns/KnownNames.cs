using Quelt.GoogleDriveAccess;
using Vantor.Content.Cars;

namespace Vantor.Tools.Import.Columns;

/// <summary>What the sheets name each other by. None for a sheet that can't be read, which is reported on its own.</summary>
internal sealed class KnownNames(IReadOnlyDictionary<string, TSVData> sheets)
{
    private readonly Dictionary<(string, string), NameList?> lists = [];
    private Dictionary<string, string[]>? designs;
    private bool? modelsKnown;

    /// <summary>The non-empty cells of a column.</summary>
    public NameList? Of(string sheet, string column) => Cached(sheet, column, rows =>
        new NameList(rows.Select(row => SheetCheck.Cell(row, column)).Where(cell => cell != "").ToHashSet().Contains,
            $"which the sheet \"{sheet}\" doesn't have in column \"{column}\""));

    /// <summary>
    /// The places 0, 1, 2... of the rows that fill a column: paints and decal colours are known by them, as the number that
    /// the importer reads, so "04" is the place 4.
    /// </summary>
    public NameList? PlacesOf(string sheet, string column, string what) => Cached(sheet, "#" + column, rows =>
    {
        var count = rows.Count(row => SheetCheck.Cell(row, column) != "");
        return new NameList(
            cell => DataLoaderUtils.ToNullInt(cell) is >= 0 and var place && place < count,
            count == 0 ? $"but the sheet \"{sheet}\" has no {what}" : $"but the sheet \"{sheet}\" has {what} 0 to {count - 1} only");
    });

    /// <summary>The car models that the game can build, as "Car_13".</summary>
    public NameList? CarModels => ModelsKnown ? new(
        model => Designs.ContainsKey(model) || Resources.Load<Template>(CarModel.RaceFolder + model) is not null,
        "but the game has no car model of that name") : null;

    /// <summary>The body kits of the car models, as "Car_17_street".</summary>
    public NameList? Kits => ModelsKnown ? new(
        kit => Designs.Any(model => model.Value.Any(name => kit == $"{model.Key}_{name}")) ||
               Resources.Load<Template>(CarModelPartGroup.Folder + kit) is not null,
        "but the game has no body kit model of that name") : null;

    /// <summary>The designs in the content folder, with the names of their kits.</summary>
    private Dictionary<string, string[]> Designs => designs ??= Directory.Exists(Path.Join(App.ContentFolder, "cars"))
        ? CarDesigns.ModelIds.ToDictionary(model => model, CarDesigns.KitNamesOf)
        : [];

    /// <summary>
    /// A copy of the sheets alone has no designs, and then the models are those that the running game has made ready; a tool
    /// run on such a copy knows none, and leaves the models unchecked.
    /// </summary>
    private bool ModelsKnown => modelsKnown ??= Designs.Count > 0 || Resources.PathsOf<Template>().Any(path =>
        path.StartsWith(CarModel.RaceFolder, StringComparison.Ordinal) && Resources.Load<Template>(path) is not null);

    private NameList? Cached(string sheet, string key, Func<TSVData, NameList> read)
    {
        if (!lists.TryGetValue((sheet, key), out var list))
            lists[(sheet, key)] = list = sheets.TryGetValue(sheet, out var rows) ? read(rows) : null;

        return list;
    }
}
