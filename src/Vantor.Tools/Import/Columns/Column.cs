using Quelt.GoogleDriveAccess;

namespace Vantor.Tools.Import.Columns;

/// <summary>
/// A column that the game reads: its kind, whether its cells may be empty or the whole column left out, the values the game
/// can use, and what it means to the game. Unless it says otherwise, a column must be there and its cells filled.
/// </summary>
internal sealed record Column(string Name, Reading Reading, string Meaning)
{
    public Bounds Range { get; private init; } = Bounds.None;

    /// <summary>An empty cell is read as the conversion's default, which here is what the designer means by it.</summary>
    public bool MayBeEmpty { get; private init; }

    /// <summary>A sheet without the column gives every row the default, which is what a sheet without it means.</summary>
    public bool MayBeMissing { get; private init; }

    /// <summary>A list of ids, in which the game takes each at most once: a second would be a place or a tier counted twice.</summary>
    public bool EachOnce { get; private init; }

    /// <summary>A range written from;to, which the game finds a number in: with its ends the other way round, it holds none.</summary>
    public bool Rising { get; private init; }

    /// <summary>The column of the same row that gives the top of a range whose bottom this gives.</summary>
    public string? UpTo { get; private init; }

    /// <summary>The rows whose cell the importer reads; in the others the column is the designers' notes.</summary>
    public Func<TSVData.Row, bool> ReadIn { get; private init; } = _ => true;

    /// <summary>The names the cell must be one of, when it names something of another sheet.</summary>
    public Func<KnownNames, NameList?> Among { get; private init; } = _ => null;

    public Column Empty() => this with { MayBeEmpty = true };

    public Column Missing() => this with { MayBeMissing = true, MayBeEmpty = true };

    public Column Once() => this with { EachOnce = true };

    public Column In(Bounds range) => this with { Range = range };

    public Column FromTo() => this with { Rising = true };

    public Column Below(string top) => this with { UpTo = top };

    public Column When(Func<TSVData.Row, bool> readIn) => this with { ReadIn = readIn };

    public Column Naming(Func<KnownNames, NameList?> among) => this with { Among = among };
}
