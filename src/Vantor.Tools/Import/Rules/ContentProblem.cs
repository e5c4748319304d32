namespace Vantor.Tools.Import;

/// <summary>
/// What a rule of <see cref="ContentRules"/> finds wrong: the sheet and column that hold it, the cells that pick out its row,
/// and a sentence that says what the game would do with it.
/// </summary>
/// <param name="Place">The record, in words, such as "the starter pack starterpack_3"; the start of a sentence about it.</param>
/// <param name="Row">The cells that the first row to blame has; none where no one row is.</param>
/// <param name="Text">Ends the sentence that <paramref name="Place"/> begins.</param>
public sealed record ContentProblem(string Sheet, string Column, string Place, (string Column, string Value)[] Row, string Text)
{
    /// <summary>As the audit of the shipped data tells it, where the rows are not at hand.</summary>
    public override string ToString() => $"{Sheet}.tsv, column \"{Column}\": {Place} {Text}";

    /// <summary>As the import tells it, with the row that <paramref name="lineOf"/> finds, when it finds one.</summary>
    public string Told(Func<string, (string Column, string Value)[], int?> lineOf) =>
        Row.Length > 0 && lineOf(Sheet, Row) is { } line
            ? $"Sheet \"{Sheet}\": row {line}, column \"{Column}\": {Place} {Text}."
            : $"Sheet \"{Sheet}\": column \"{Column}\": {Place} {Text}.";
}
