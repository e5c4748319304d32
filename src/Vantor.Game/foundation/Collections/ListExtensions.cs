namespace Vantor.Game.Foundation;

/// <summary>Taking from, mapping and printing lists.</summary>
public static class ListExtensions
{
    /// <summary>Removes and returns an element; the empty value when the index is past the end.</summary>
    public static T? Pop<T>(this List<T> list, int index)
    {
        if (index >= list.Count)
            return default;

        var element = list[index];
        list.RemoveAt(index);
        return element;
    }

    public static T? PopRandom<T>(this List<T> list) => list.Count > 0 ? list.Pop(Rng.Range(0, list.Count)) : default;

    /// <summary>Maps every element; nothing is left out.</summary>
    public static List<TResult> GetFilteredList<T, TResult>(this List<T> list, Converter<T, TResult> filter) =>
        list.ConvertAll(filter);

    public static void RemoveRange<T>(this List<T> list, IEnumerable<T> collectionToRemove)
    {
        foreach (var element in collectionToRemove)
            list.Remove(element);
    }

    public static string ToPrintableString<T>(this IList<T> list) => $"[{string.Join(", ", list)}]";

    public static string ToPrintableString<T>(this IList<T> list, Func<T, string?> func) =>
        $"[{string.Join(", ", list.Select(func))}]";
}
