using System.Globalization;

namespace Vantor.Tools.Import;

/// <summary>Finds the row of an imported sheet that a problem of the data comes from.</summary>
internal static class SheetRows
{
    /// <summary>The line of the first row that has all the cells, a number matching its number as the importer reads it.</summary>
    public static int? LineOf(string sheet, (string Column, string Value)[] cells) =>
        GameData.GetTSVData(sheet)?.FirstOrDefault(row => cells.All(cell => Matches(SheetCheck.Cell(row, cell.Column), cell.Value)))?.Line;

    private static bool Matches(string cell, string value) =>
        cell == value || cell.Trim() == value || (int.TryParse(value, CultureInfo.InvariantCulture, out var number) && DataLoaderUtils.ToNullInt(cell) == number);
}
