using System.Buffers;
using System.Text;
using System.Text.Unicode;
using Vantor.Engine.Storage;

namespace Vantor.Tools.Import;

/// <summary>
/// Reads a file of the sheets, and says why not where it can't: no file, no ordinary file (a folder, a link to nothing, a
/// pipe or a device), more bytes than a sheet can have, no right to read, or bytes that aren't UTF-8.
/// </summary>
internal static class SheetFile
{
    /// <summary>
    /// The largest sheet takes under a hundred kilobytes, and the import holds a sheet in memory several times over, as
    /// text, rows and records. The sheet list is held to the same.
    /// </summary>
    public static SizeLimit Limit { get; } = new(16 * SizeLimit.MiB, "a sheet");

    private const int ShownLetters = 20;

    public static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <param name="what">Begins a sentence about the file, such as "Sheet \"levels\":".</param>
    /// <param name="missing">The sentence for a file that isn't there; by default, the system's words.</param>
    /// <param name="inCells">A sheet's places are its rows and columns; another file's, its lines and bytes.</param>
    /// <returns>The text, or a sentence naming the file.</returns>
    public static (string? Text, string? Problem) Read(string file, string what, string? missing = null, bool inCells = true)
    {
        byte[] bytes;
        try
        {
            // What lies there is known before it is opened, so a pipe holds nothing up, and no device is read.
            bytes = DataFolderFile.ReadAll(file, Limit);
        }
        catch (InTheWayException inTheWay)
        {
            return (null, $"{what} {file} is {NotAFile(file, inTheWay.Kind)}.");
        }
        catch (FileNotFoundException) when (missing is not null)
        {
            return (null, missing);
        }
        catch (UnauthorizedAccessException)
        {
            return (null, $"{what} {file} may not be read by this user; give it the right to read the file.");
        }
        catch (IOException error)
        {
            return (null, $"{what} {file} can't be read: {error.Message}");
        }

        var (text, place) = Decode(bytes, inCells);
        return text is not null ? (text, null) : (null, $"{what} {file} isn't UTF-8 text: {place}; save it as UTF-8.");
    }

    private static string NotAFile(string file, EntryKind kind) => kind switch
    {
        EntryKind.Folder => "a folder, where a file should be",
        EntryKind.LinkToNowhere => $"a link to {new FileInfo(file).LinkTarget}, which isn't there",
        _ when FileEntry.IsLink(file) => $"a link to {new FileInfo(file).LinkTarget}, which is {FileEntry.Describe(kind)}",
        _ => FileEntry.Describe(kind),
    };

    /// <summary>
    /// The text, or null and the place of the first byte that isn't UTF-8 text. A byte order mark is no part of the text. A
    /// zero byte is UTF-8 but no text: it comes of UTF-16 without its mark, which has one beside every Latin letter, or of
    /// a file padded with zeros, whose cell a refusal would otherwise quote whole.
    /// </summary>
    /// <param name="inCells">As in <see cref="Read"/>.</param>
    public static (string? Text, string? Place) Decode(byte[] bytes, bool inCells)
    {
        var (text, invalid) = Decode(bytes);
        return text is not null ? (text, null) : (null, Place(bytes, invalid, inCells));
    }

    private static (string? Text, int Invalid) Decode(byte[] bytes)
    {
        var start = bytes.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
        var zero = bytes.AsSpan(start).IndexOf((byte)0);
        var text = bytes.AsSpan(start, zero < 0 ? bytes.Length - start : zero);
        var letters = new char[text.Length];
        var status = Utf8.ToUtf16(text, letters, out var read, out var written, replaceInvalidSequences: false);
        return status != OperationStatus.Done ? (null, start + read)
            : zero >= 0 ? (null, start + zero)
            : (new string(letters, 0, written), -1);
    }

    /// <summary>Where the byte is, by counting from 1, with the text of its cell, or line, before it.</summary>
    /// <summary>Where the last letters begin, whole: a letter beyond the first plane takes two.</summary>
    private static int FirstShown(string leading)
    {
        var first = leading.Length - ShownLetters;
        return char.IsLowSurrogate(leading[first]) ? first + 1 : first;
    }

    private static string Place(byte[] bytes, int invalid, bool inCells)
    {
        var before = bytes.AsSpan(0, invalid);
        var lineStart = before.LastIndexOf((byte)'\n') + 1;
        var row = before.Count((byte)'\n') + 1;
        var cellStart = inCells ? lineStart + before[lineStart..].LastIndexOf((byte)'\t') + 1 : lineStart;
        var leading = Encoding.UTF8.GetString(bytes, cellStart, invalid - cellStart).TrimStart('\uFEFF');
        var shown = leading.Length > ShownLetters ? "…" + leading[FirstShown(leading)..] : leading;

        var place = inCells
            ? $"row {row}, column {before[lineStart..].Count((byte)'\t') + 1}"
            : $"line {row}, byte {invalid - lineStart + 1}";
        var after = shown.Length > 0 ? $" after \"{shown}\"" : "";
        var why = bytes[invalid] == 0 ? "which no text holds" : "which UTF-8 doesn't allow there";
        return $"{place} has the byte {bytes[invalid]:X2}{after}, {why}";
    }
}
