using Quelt.GoogleDriveAccess;

namespace Vantor.Tools.Import.Columns;

/// <summary>
/// The columns of one sheet that the game reads, and which of the sheet's rows it reads them in. Unless it says otherwise,
/// the game needs at least one such row.
/// </summary>
internal sealed record SheetColumns(string Sheet, Func<TSVData, IEnumerable<TSVData.Row>> Rows, IReadOnlyList<Column> Columns)
{
    /// <summary>The game does without the sheet's rows, as the credits window does without its lines.</summary>
    public bool MayHaveNoRows { get; private init; }

    /// <summary>
    /// Each car of the sheet "cars" takes something of its own from the rows that name it in "car_id", and goes without it
    /// when there are none.
    /// </summary>
    public bool GivesEveryCarRows { get; private init; }

    public static SheetColumns? Of(string sheet)
    {
        foreach (var declared in TheSheets.Declared)
        {
            if (declared.Sheet == sheet)
                return declared;
        }

        return null;
    }

    public SheetColumns WithoutRows() => this with { MayHaveNoRows = true };

    public SheetColumns ForEveryCar() => this with { GivesEveryCarRows = true };
}
