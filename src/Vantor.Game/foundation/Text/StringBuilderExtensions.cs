using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Vantor.Game.Foundation;

/// <summary>Small edits at the end of a text being built.</summary>
public static class StringBuilderExtensions
{
    /// <summary>Does nothing when the builder holds fewer than <paramref name="count"/> characters.</summary>
    public static StringBuilder RemoveLast(this StringBuilder builder, int count = 1)
    {
        if (builder.Length >= count)
            builder.Length -= count;

        return builder;
    }

    /// <summary>Removes the white space at the end; a missing builder stays missing.</summary>
    [return: NotNullIfNotNull(nameof(builder))]
    public static StringBuilder? TrimEnd(this StringBuilder? builder)
    {
        while (builder is { Length: > 0 } && char.IsWhiteSpace(builder[^1]))
            builder.Length--;

        return builder;
    }

    public static StringBuilder AppendExtended(this StringBuilder builder, IAppendable appendable) =>
        appendable.AppendTo(builder);
}
