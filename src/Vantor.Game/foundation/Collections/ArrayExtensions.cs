/*
 * Array helpers for searching, counting and reordering. The searches mainly hand over to
 * System.Array and keep its results for a miss, while Contains and Count loop themselves. Shuffle
 * works through Swap and changes the caller's array, drawing from Rng with an exclusive upper
 * bound.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantor.Game.Foundation;

/// <summary>Searching, shuffling and drawing from arrays.</summary>
public static class ArrayExtensions
{
    /// <summary>A uniformly drawn element, or the empty value for an empty array.</summary>
    public static T GetRandom<T>(this T[] array) => array.Length > 0 ? array[Rng.Range(0, array.Length)] : default!;

    /// <summary>Shuffles in place, so that every element leaves its place.</summary>
    public static T[] Shuffle<T>(this T[] array)
    {
        // The partner index is below i, never i itself, which links the elements into one cycle.
        // With [A, B] the only step swaps 1 with 0 and gives [B, A]; a partner equal to i could
        // leave an element in place.
        for (var i = array.Length - 1; i > 0; i--)
            array.Swap(i, Rng.Range(0, i));

        return array;
    }

    public static void Swap<T>(this T[] array, int index1, int index2) =>
        (array[index1], array[index2]) = (array[index2], array[index1]);

    /// <summary>Whether some element sorts equal to the item.</summary>
    public static bool Contains<T>(this T[] array, T item) where T : IComparable<T>?
    {
        foreach (var element in array)
        {
            // A match is an ordering result of 0, not Equals.
            if (Comparer<T>.Default.Compare(element, item) == 0)
                return true;
        }

        return false;
    }

    public static int IndexOf<T>(this T[] array, T element) => Array.IndexOf(array, element);

    /// <summary>
    /// A miss gives the default of T, so for int a 0 may be a match or none; FindIndex tells them
    /// apart with -1.
    /// </summary>
    public static T? Find<T>(this T[] array, Predicate<T> match) => Array.Find(array, match);

    public static int FindIndex<T>(this T[] array, Predicate<T> match) => Array.FindIndex(array, match);

    public static T[] FindAll<T>(this T[] array, Predicate<T> match) => Array.FindAll(array, match);

    public static bool TrueForAll<T>(this T[] array, Predicate<T> match) => Array.TrueForAll(array, match);

    /// <summary>
    /// A null array or predicate gives false instead of throwing.
    /// </summary>
    public static bool TrueForAny<T>(this T[]? array, Predicate<T>? match) =>
        array is not null && match is not null && Array.Exists(array, match);

    /// <summary>Maps every element; nothing is left out.</summary>
    public static TResult[]? GetFilteredArray<T, TResult>(this T[]? array, Converter<T, TResult> filter) =>
        array is null ? null : Array.ConvertAll(array, filter);

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this T[]? array) => array is not { Length: > 0 };

    public static int Count<T>(this T[] array, Predicate<T> predicate, int startIndex = 0)
    {
        var count = 0;
        for (var i = startIndex; i < array.Length; i++)
            count += predicate(array[i]).ToBit();

        return count;
    }
}
