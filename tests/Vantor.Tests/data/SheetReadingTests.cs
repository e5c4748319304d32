using System.Diagnostics;
using Quelt.GoogleDriveAccess;
using Vantor.Tools.Import;

namespace Vantor.Tests;

/// <summary>What the import reads its sheets from: ordinary files of a sheet's size, in UTF-8, and nothing else.</summary>
public sealed class SheetReadingTests
{
    /// <summary>
    /// Each sheet of the game's own list, spoiled in each way in turn. A pipe nobody writes would hold a reader up for
    /// good, and /dev/zero would fill its memory; bytes that aren't UTF-8 would become replacement marks in the game.
    /// </summary>
    [Fact]
    public void Every_listed_sheet_is_refused_with_its_place_when_it_is_no_ordinary_file_too_large_or_not_utf8() =>
        HeadlessGame.Run(player =>
        {
            var content = ImportTests.CopySheets(player);
            var list = Path.Combine(content, "sheets", "tsvcfg.json");
            var sheets = TSVFileList.FromJson(File.ReadAllText(list)).tsvs;
            Assert.True(sheets.Count > 20, $"The list names only {sheets.Count} sheets.");

            foreach (var (sheet, entry) in sheets)
            {
                var file = Path.Combine(content, "sheets", sheet + ".tsv");
                var shipped = File.ReadAllBytes(file);
                var (row, column, cell) = FirstDataCell(shipped, entry.descriptorRow);
                (string Case, Action Spoil, string Message)[] cases =
                [
                    ("too large", () => Grow(file, shipped, SheetFile.Limit.LargestBytes + 1), $"can't be read: {SheetFile.Limit.Refusal(SheetFile.Limit.LargestBytes + 1)}"),
                    ("Latin-1", () => File.WriteAllBytes(file, Insert(shipped, cell, [(byte)'J', (byte)'o', (byte)'s', 0xE9])), $"isn't UTF-8 text: row {row}, column {column} has the byte E9 after \"Jos\""),
                    ("a lone surrogate", () => File.WriteAllBytes(file, Insert(shipped, cell, [0xED, 0xA0, 0x80])), $"isn't UTF-8 text: row {row}, column {column} has the byte ED"),
                    ("a pipe", () => Mkfifo(file), "is a special file, such as a pipe or a device, not an ordinary file."),
                    ("a link to a device", () => File.CreateSymbolicLink(file, "/dev/zero"), "is a link to /dev/zero, which is a special file"),
                ];

                foreach (var (name, spoil, message) in cases)
                {
                    File.Delete(file);
                    spoil();
                    var errors = new StringWriter();
                    Assert.True(ImportCommand.Import(content, TextWriter.Null, errors) == 1, $"{sheet}, {name}: imported.");
                    Assert.True(errors.ToString().Contains($"Sheet \"{sheet}\": {file} {message}", StringComparison.Ordinal), $"{sheet}, {name}: {errors}");
                    Assert.All(ImportTests.Documents, document => Assert.Equal("old", File.ReadAllText(Path.Combine(content, document))));
                }

                File.Delete(file);
                File.WriteAllBytes(file, shipped);
            }

            File.WriteAllBytes(list, [.. File.ReadAllBytes(list), 0xFF]);
            var refusal = new StringWriter();
            Assert.Equal(1, ImportCommand.Import(content, TextWriter.Null, refusal));
            Assert.Contains($"The sheet list {list} isn't UTF-8 text: line {File.ReadAllLines(list).Length}, byte 1 has the byte FF", refusal.ToString());
        });

    /// <summary>A sheet that begins with a byte order mark reads as one without.</summary>
    [Fact]
    public void A_byte_order_mark_is_no_part_of_a_sheet() => HeadlessGame.Run(player =>
    {
        var content = ImportTests.CopySheets(player);
        var shipped = ImportTests.Documents.Select(document => File.ReadAllText(Path.Combine(App.ContentFolder, document))).ToList();
        var cars = Path.Combine(content, "sheets", "cars.tsv");
        File.WriteAllBytes(cars, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(cars)]);

        Assert.Equal(0, ImportCommand.Import(content, TextWriter.Null, TextWriter.Null));
        Assert.Equal(shipped, ImportTests.Documents.Select(document => File.ReadAllText(Path.Combine(content, document))));
    });

    /// <summary>The row and column, counted from 1, of the line below the header, and where its last cell begins.</summary>
    private static (int Row, int Column, int Offset) FirstDataCell(byte[] sheet, int headerRow)
    {
        var row = (headerRow == TSVData.UseDefaultDescriptorRow ? TSVData.DefaultDescriptorRowNumber : headerRow) + 1;
        var offset = 0;
        for (var line = 1; line < row; line++)
            offset = Array.IndexOf(sheet, (byte)'\n', offset) + 1;

        var end = Array.IndexOf(sheet, (byte)'\n', offset) is var next and >= 0 ? next : sheet.Length;
        var cells = sheet[offset..end].Count(letter => letter == '\t') + 1;
        var lastCell = Array.LastIndexOf(sheet, (byte)'\t', end - 1, end - offset) + 1;
        return (row, cells, cells == 1 ? offset : lastCell);
    }

    private static byte[] Insert(byte[] text, int offset, byte[] bytes) => [.. text[..offset], .. bytes, .. text[offset..]];

    /// <summary>The shipped text, with nothing after it up to that many bytes: a file that takes no room on the disk.</summary>
    private static void Grow(string file, byte[] text, long bytes)
    {
        using var stream = new FileStream(file, FileMode.CreateNew);
        stream.Write(text);
        stream.SetLength(bytes);
    }

    private static void Mkfifo(string file)
    {
        using var process = Process.Start("mkfifo", [file]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
