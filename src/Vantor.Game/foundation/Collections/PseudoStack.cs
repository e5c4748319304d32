namespace Vantor.Game.Foundation;

/// <summary>A list used as a stack, whose top is its last element and whose inside stays reachable.</summary>
public sealed class PseudoStack<T> : List<T>
{
    public void Push(T element) => Add(element);

    public T? Pop() => Count > 0 ? Pop(Count - 1) : default;

    public T? Pop(int index) => ListExtensions.Pop(this, index);

    public T? Peek() => Count > 0 ? this[^1] : default;

    /// <inheritdoc cref="RemoveFromEnd"/>
    public bool PopFirst(T item) => RemoveFromEnd(item);

    /// <summary>Removes the topmost element equal to the item.</summary>
    public bool RemoveFromEnd(T item)
    {
        var index = LastIndexOf(item);
        if (index >= 0)
            RemoveAt(index);

        return index >= 0;
    }

    public bool Compare(T x, T y) => EqualityComparer<T>.Default.Equals(x, y);

    public string PrintStack() => "[PseudoStack] stack contents:" + string.Concat(this.Select(element => $"{element}\n"));
}
