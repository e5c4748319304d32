using System.Globalization;
using Quelt.GoogleDriveAccess;
using Vantor.Tools.Import;
using Vantor.Tools.Import.Columns;
using Bounds = Vantor.Tools.Import.Columns.Bounds;

namespace Vantor.Tests;

/// <summary>
/// Every column that the game reads a number from takes the values that its table gives it and refuses the rest: each bound,
/// one past it and the top of the number's type, written into a row of the shipped sheets that the game reads it in.
/// </summary>
public sealed class ImportBoundsTests
{
    private static readonly string[] Documents = ["XML/Stats/gamedata.xml", "MockReplays.xml"];

    /// <summary>
    /// How each kind of number is written into a cell, the largest that its type holds, and the least step past a bound, which
    /// for a 32-bit float grows with the number.
    /// </summary>
    private static readonly Dictionary<Reading, (Func<double, string> Write, double TypeTop, double Step)> Writers = new()
    {
        [Reading.Whole] = (Integer, int.MaxValue, 1),
        [Reading.TopSpeed] = (Integer, int.MaxValue, 1),
        [Reading.Short] = (Integer, short.MaxValue, 1),
        [Reading.PointNumber] = (Decimal, float.MaxValue, 0.01),
        [Reading.DecimalNumber] = (Decimal, float.MaxValue, 0.01),
        [Reading.Pair] = (number => $"{Decimal(number)};{Decimal(number)}", float.MaxValue, 0.01),
        [Reading.MillisList] = (Decimal, float.MaxValue, 0.01),
        [Reading.WholeRange] = (number => $"{Integer(number)};{Integer(number)}", int.MaxValue, 1),
        [Reading.WholeList] = (Integer, int.MaxValue, 1),
        [Reading.Amounts] = (number => $"C:{Integer(number)}", int.MaxValue, 1),
        [Reading.Condition] = (number => $">={Integer(number)}", int.MaxValue, 1),
        [Reading.Stages] = (number => number is >= 0 and <= 9 ? new string(Integer(number)[0], 7) : Integer(number), 9, 1),
    };

    [Fact]
    public void Every_bounded_column_takes_its_bounds_and_refuses_one_past_them_and_the_top_of_its_type() =>
        HeadlessGame.Run(player =>
        {
            var content = ImportTests.CopySheets(player);
            var cases = Cases(content).ToList();
            var unbounded = cases.Where(spoil => double.IsInfinity(spoil.Column.Range.Highest)).Select(Name).Distinct();
            Assert.True(!unbounded.Any(), $"Columns that would take any number: {string.Join(", ", unbounded)}");

            // What the game can use is taken together, for the import to judge them all in one run.
            foreach (var kind in new[] { Kind.Lowest, Kind.Highest })
            {
                var errors = Import(content, [.. cases.Select(spoil => spoil.With(kind)).OfType<Cell>()], out _);
                var refused = cases.Select(spoil => spoil.With(kind)).OfType<Cell>().Where(cell => cell.OutOfRange(errors));
                Assert.True(!refused.Any(), $"{kind} refused:\n{string.Join('\n', refused.Select(cell => cell.Place))}\n{errors}");
            }

            // What it can't use is refused, sheet by sheet, each cell by its own sentence.
            foreach (var kind in new[] { Kind.BelowLowest, Kind.AboveHighest, Kind.TypeTop })
            {
                foreach (var sheet in cases.GroupBy(spoil => spoil.Sheet))
                {
                    Cell[] cells = [.. sheet.Select(spoil => spoil.With(kind)).OfType<Cell>()];
                    if (cells.Length == 0)
                        continue;

                    var errors = Import(content, cells, out var exit);
                    Assert.True(exit == 1, $"{kind} of the sheet \"{sheet.Key}\" imported");
                    var taken = cells.Where(cell => !errors.Contains(cell.Place));
                    Assert.True(!taken.Any(), $"{kind} taken:\n{string.Join('\n', taken.Select(cell => cell.Place))}\n{errors}");
                }
            }
        });

    [Fact]
    public void A_list_that_names_one_id_twice_is_refused_in_every_column_of_ids() => HeadlessGame.Run(player =>
    {
        var content = ImportTests.CopySheets(player);
        var lists = Cases(content).Where(spoil => spoil.Column.EachOnce).ToList();
        Assert.Contains(lists, spoil => spoil.Column.Name == "id_ramp");

        foreach (var list in lists)
        {
            string[] pieces = list.Shipped == "" ? [Integer(list.Column.Range.Lowest)] : list.Shipped.Split(';');
            var twice = string.Join(';', pieces.Length > 1 ? [pieces[0], pieces[0], .. pieces[2..]] : [pieces[0], pieces[0]]);
            var cell = new Cell(list.Sheet, list.Line, list.Column.Name, twice);

            var errors = Import(content, [cell], out var exit);
            Assert.Equal(1, exit);
            Assert.Contains($"{cell.Place}, which names {pieces[0]} twice", errors);
        }
    });

    private enum Kind
    {
        Lowest,
        BelowLowest,
        Highest,
        AboveHighest,
        TypeTop,
    }

    private static string Name(Spoil spoil) => $"{spoil.Sheet}/{spoil.Column.Name}";

    /// <summary>Each bounded column of every sheet, in the first shipped row that the game reads it in.</summary>
    private static IEnumerable<Spoil> Cases(string content)
    {
        foreach (var declared in TheSheets.Declared)
        {
            var text = File.ReadAllText(SheetFile(content, declared.Sheet));
            var rows = TSVData.GetDataFromTSVText(TSVData.WithoutFinalLineBreak(text), 2);
            // A column that a sheet may leave out, and does, has no cell to spoil.
            foreach (var column in declared.Columns.Where(column => column.Range != Bounds.None && rows.keys.Contains(column.Name)))
            {
                Assert.True(Writers.ContainsKey(column.Reading), $"{declared.Sheet}/{column.Name}: no way to write its kind");
                TSVData.Row[] read = [.. declared.Rows(rows).Where(row => column.ReadIn(row) && row.TryGetValue(column.Name, out _))];
                var row = read.FirstOrDefault(row => row[column.Name] != "") ?? read.FirstOrDefault();
                Assert.True(row is not null, $"{declared.Sheet}/{column.Name}: no shipped row reads it");
                yield return new Spoil(declared.Sheet, row.Line, column, row[column.Name]);
            }
        }
    }

    /// <returns>What the import said; the documents are left as they were whenever it refuses.</returns>
    private static string Import(string content, IReadOnlyList<Cell> cells, out int exit)
    {
        var errors = new StringWriter();
        var sheets = cells.Select(cell => cell.Sheet).Distinct().ToDictionary(sheet => sheet, sheet => File.ReadAllText(SheetFile(content, sheet)));
        foreach (var (sheet, whole) in sheets)
        {
            var spoiled = cells.Where(cell => cell.Sheet == sheet)
                .Aggregate(whole, (text, cell) => ImportColumnsTests.WithCell(text, cell.Line, cell.Column, cell.Text));
            File.WriteAllText(SheetFile(content, sheet), spoiled);
        }

        foreach (var document in Documents)
            File.WriteAllText(Path.Combine(content, document), "old");

        exit = ImportCommand.Import(content, TextWriter.Null, errors);
        if (exit != 0)
            Assert.All(Documents, document => Assert.Equal("old", File.ReadAllText(Path.Combine(content, document))));

        foreach (var (sheet, whole) in sheets)
            File.WriteAllText(SheetFile(content, sheet), whole);

        return errors.ToString();
    }

    private static string SheetFile(string content, string sheet) => Path.Combine(content, "sheets", sheet + ".tsv");

    private static string Integer(double number) => ((long)number).ToString(CultureInfo.InvariantCulture);

    private static string Decimal(double number) => number.ToString("0.##########", CultureInfo.InvariantCulture);

    /// <summary>A cell to write, and the start of every sentence of the import that is about it.</summary>
    private sealed record Cell(string Sheet, int Line, string Column, string Text)
    {
        public string Place => $"Sheet \"{Sheet}\": row {Line} has \"{Text}\" in column \"{Column}\"";

        /// <summary>Whether the import refused the cell for its column, rather than for what its row now says with others.</summary>
        public bool OutOfRange(string errors) =>
            errors.Contains($"{Place}, read as ", StringComparison.Ordinal) ||
            errors.Contains($"{Place}, which the import would read as ", StringComparison.Ordinal);
    }

    /// <summary>A column with a bound, and the row in which it is spoiled.</summary>
    private sealed record Spoil(string Sheet, int Line, Column Column, string Shipped)
    {
        /// <summary>None where the kind has no such value: a bound that the type's own top already is.</summary>
        public Cell? With(Kind kind)
        {
            var (write, top, step) = Writers[Column.Reading];
            var range = Column.Range;
            double? number = kind switch
            {
                Kind.Lowest when range.LowestIncluded => range.Lowest,
                Kind.Lowest => null,
                Kind.BelowLowest => range.LowestIncluded ? range.Lowest - Past(range.Lowest) : range.Lowest,
                Kind.Highest => range.Highest,
                Kind.AboveHighest => range.Highest + Past(range.Highest),
                Kind.TypeTop when top > range.Highest || double.IsPositiveInfinity(range.Highest) => top,
                _ => null,
            };
            return number is { } value && !double.IsInfinity(value) ? new Cell(Sheet, Line, Column.Name, write(value)) : null;

            double Past(double bound) => step == 1 ? 1 : Math.Max(step, Math.Abs(bound) * 1e-5);
        }
    }
}
