namespace Vantor.Tools.Import.Columns;

/// <summary>Whether a column's cell names something that exists, and the end of a sentence for one that doesn't.</summary>
internal sealed record NameList(Func<string, bool> Has, string Absent)
{
    /// <summary>The same names, with a beginning that the column leaves out.</summary>
    public NameList After(string prefix) => this with { Has = name => Has(prefix + name) };
}
