using System.Text.Json;
using Quelt.GoogleDriveAccess;

namespace Vantor.Tools.Import;

/// <summary>Reads the list of the sheets to import, and names what in it the import can't use.</summary>
internal static class SheetList
{
    /// <summary>The sheets that can be read. Each problem is one sentence, naming the list.</summary>
    public static OrderedDictionary<string, TSVFile> Read(SheetTexts texts, List<string> problems)
    {
        var file = SheetResources.ListFile;
        var (text, unreadable) = texts.Read(file, "The sheet list", inCells: false);
        if (unreadable is not null)
        {
            problems.Add(unreadable);
            return [];
        }

        OrderedDictionary<string, TSVFile> sheets;
        try
        {
            sheets = TSVFileList.FromJson(text!).tsvs;
        }
        catch (JsonException error)
        {
            problems.Add($"The sheet list {file} can't be read{Place(error)}: {Reason(error)}");
            return [];
        }

        OrderedDictionary<string, TSVFile> usable = [];
        foreach (var (name, sheet) in sheets)
        {
            if (Problem(name, sheet) is { } problem)
                problems.Add($"The sheet list {file} {problem}.");
            else
                usable[name] = sheet;
        }

        return usable;
    }

    private static string? Problem(string name, TSVFile sheet)
    {
        if (!TSVManager.IsSheetName(name))
            return $"names the sheet \"{name}\", which can't be the name of a file in {SheetResources.Folder}";

        return sheet.descriptorRow is TSVData.UseDefaultDescriptorRow or > 0
            ? null
            : $"puts the header of the sheet \"{name}\" on row {sheet.descriptorRow}: give a row from 1 up, or -1 for row 2";
    }

    /// <summary>The reader counts lines and bytes from 0.</summary>
    private static string Place(JsonException error) =>
        error.LineNumber is { } line ? $" at line {line + 1}, byte {error.BytePositionInLine + 1} ({error.Path})" : "";

    /// <summary>The reader's message without the place, which it appends in a form of its own.</summary>
    private static string Reason(JsonException error)
    {
        var place = error.LineNumber is null ? -1 : error.Message.LastIndexOf(" Path: ", StringComparison.Ordinal);
        return place > 0 ? error.Message[..place] : error.Message;
    }
}
