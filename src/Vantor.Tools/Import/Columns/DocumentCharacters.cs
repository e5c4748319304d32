using System.Text;

namespace Vantor.Tools.Import.Columns;

/// <summary>
/// The characters that a cell carries into the game data, whose XML can't hold some: the controls, half a surrogate pair,
/// and the non-characters, which are no text at all. A player would see any of them as nothing or a box.
/// </summary>
internal static class DocumentCharacters
{
    /// <summary>The first character that the documents can't hold, with its code and its kind in words; null when none.</summary>
    public static (int Code, string Kind)? FirstUnwritable(string text)
    {
        for (var index = 0; index < text.Length; index++)
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var length) != System.Buffers.OperationStatus.Done)
                return (text[index], "the lone surrogate");

            if (KindOf(rune.Value) is { } kind)
                return (rune.Value, kind);
            index += length - 1;
        }

        return null;
    }

    /// <summary>Null for a character that the documents hold; else its kind in words.</summary>
    /// <remarks>U+0000 to U+001F, U+007F to U+009F, U+FDD0 to U+FDEF, and the last two of every plane.</remarks>
    public static string? KindOf(int code) =>
        code < 0x20 || code is >= 0x7F and <= 0x9F ? "the control character"
        : code is >= 0xFDD0 and <= 0xFDEF || (code & 0xFFFE) == 0xFFFE ? "the non-character"
        : null;
}
