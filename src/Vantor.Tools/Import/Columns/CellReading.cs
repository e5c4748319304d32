namespace Vantor.Tools.Import.Columns;

/// <summary>
/// What the import makes of one cell: whether that is what a reader of the sheet sees, the value it gives, put in words, and
/// the numbers in it, for the column's range.
/// </summary>
internal sealed record CellReading(bool AsWritten, string ReadAs, IReadOnlyList<double> Numbers)
{
    public static CellReading Written(string readAs, params IReadOnlyList<double> numbers) => new(true, readAs, numbers);

    public static CellReading Misread(string readAs) => new(false, readAs, []);
}
