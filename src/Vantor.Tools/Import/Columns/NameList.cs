namespace Vantor.Tools.Import.Columns;

/// <summary>The names that a column may give, and the end of a sentence for one that isn't among them.</summary>
internal sealed record NameList(IReadOnlySet<string> Names, string Absent);
