namespace Vantor.Tools.Import;

/// <summary>A column whose cells name something that the game looks up by that name: a picture, a material or a text.</summary>
/// <param name="What">The kind of thing, in a word or two.</param>
/// <param name="Names">Each name that the data gives the column, with the cells that pick out its row.</param>
/// <param name="Without">What the game would do with a name that it has nothing of.</param>
public sealed record ContentLookup(
    string Sheet,
    string Column,
    string What,
    Func<GameData, IEnumerable<(string Name, (string Column, string Value)[] Row)>> Names,
    Func<string, bool> Has,
    string Without)
{
    public IEnumerable<ContentProblem> Missing(GameData data) =>
        !ContentRules.HasWholeContent
            ? []
            : from name in Names(data).DistinctBy(name => name.Name)
              where !Has(name.Name)
              select new ContentProblem(Sheet, Column, $"\"{name.Name}\"", name.Row, $"names no {What} that the game has: {Without}");
}
