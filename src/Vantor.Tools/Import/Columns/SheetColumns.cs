using Quelt.GoogleDriveAccess;

namespace Vantor.Tools.Import.Columns;

/// <summary>The columns of one sheet that the game reads, and which of the sheet's rows it reads them in.</summary>
internal sealed record SheetColumns(string Sheet, Func<TSVData, IEnumerable<TSVData.Row>> Rows, IReadOnlyList<Column> Columns);
