namespace Vantor.Content.Meshes;

/// <summary>Draws from a seeded <see cref="Random"/>, for scenery that varies yet is the same at every visit.</summary>
public static class Chance
{
    public static float Between(this Random dice, float min, float max) => float.Lerp(min, max, dice.NextSingle());

    public static bool OneIn(this Random dice, int count) => dice.Next(count) == 0;

    public static T Pick<T>(this Random dice, IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];
}
