using System.Globalization;
using Quelt.GoogleDriveAccess;

namespace Vantor.Game.Data;

/// <summary>Typed cells of a row, in the importers' shorthand. All but <see cref="Optional"/> need the column to exist.</summary>
internal static class SheetCells
{
    extension(TSVData.Row row)
    {
        public bool Has(string column) => !string.IsNullOrEmpty(row[column]);

        public string? Optional(string column) => row.TryGetValue(column, out var cell) ? cell : null;

        public int Int(string column) => DataLoaderUtils.ToInt(row[column]);

        public float Float(string column) => DataLoaderUtils.ToFloat(row[column]);

        public float SafeFloat(string column) => SafeParse.Float(row[column]);

        public IntRange Range(string column) => DataLoaderUtils.ToIntRange(row[column]);

        /// <summary>A cell in seconds, as whole milliseconds.</summary>
        public int Millis(string column) => (int)MathF.Round(row.Float(column) * 1000);

        /// <summary>The index that a cell counting from 1 stands for.</summary>
        public int Position(string column) =>
            row.Int(column) is >= 1 and var number ? number - 1 : throw row.BadCell(column, "it should be 1 or more");

        public int Short(string column) => row.Parse(column, cell => short.Parse(cell, CultureInfo.InvariantCulture));

        /// <summary>Runs a strict conversion, and says where it failed.</summary>
        public T Parse<T>(string column, Func<string, T> convert)
        {
            try
            {
                return convert(row[column]);
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                throw row.BadCell(column, error.Message.TrimEnd('.'));
            }
        }

        public FormatException BadCell(string column, string problem) =>
            new($"row {row.Line} has \"{row[column]}\" in column \"{column}\": {problem}.");
    }
}
