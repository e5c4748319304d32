using System.Globalization;
using System.Text.RegularExpressions;

namespace Vantor.Tools.Import.Columns;

/// <summary>
/// A kind of cell: the importers' own conversion of it, and the form in which a cell gives a reader and the import the same
/// value. The conversions are lenient and give a default for what they can't read; this says when that happened.
/// </summary>
internal sealed partial class Reading(string kind, string form, Func<string, CellReading> read)
{
    private const string Stops = "nothing: it would stop there";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Read by <see cref="DataLoaderUtils.ToInt(string?, int)"/>: 0 for anything but a plain whole number.</summary>
    public static readonly Reading Whole = new("integer", "a whole number in digits, such as 5600", ReadWhole);

    /// <summary>The ramp sheets' whole numbers, which the import refuses when they don't parse.</summary>
    public static readonly Reading Short =
        new("integer", $"a whole number in digits from {short.MinValue} to {short.MaxValue}", ReadShort);

    /// <summary>Read by the tolerant parse that takes a comma for a group separator, so that "0,9" is 9.</summary>
    public static readonly Reading PointNumber = new("number", "a number with a decimal point, such as 0.9", ReadPointNumber);

    /// <summary>Read by <see cref="DataLoaderUtils.ToFloat"/>, which takes a comma, then a point, for a decimal separator.
    /// </summary>
    public static readonly Reading DecimalNumber =
        new("number", "a number with a decimal point or comma, such as 0.9", ReadDecimal);

    /// <summary>Anything, as it stands: names, notes, picture and text ids.</summary>
    public static readonly Reading Text = new("text", "any text", cell => CellReading.Written($"\"{cell}\""));

    /// <summary>Text that the game shows the player as it stands: a name, a label, a line of the credits.</summary>
    public static readonly Reading Shown =
        new("text", "words for the player, not blanks alone nor a spreadsheet's error such as #REF!", ReadShown);

    /// <summary>What a spreadsheet writes into a cell whose formula fails; exported, it would be shown as a name.</summary>
    private static readonly string[] SpreadsheetErrors =
    [
        "#REF!", "#N/A", "#VALUE!", "#DIV/0!", "#NAME?", "#NULL!", "#NUM!", "#SPILL!", "#CALC!", "#ERROR!", "#FIELD!",
        "#BLOCKED!", "#CONNECT!", "#BUSY!", "#UNKNOWN!", "#GETTING_DATA",
    ];

    /// <summary>A name that other cells or the game look up: blanks around it would make it another name.</summary>
    public static readonly Reading Id = new("id", "a name without blanks around it", ReadId);

    /// <summary>"0" or "1"; the importers take anything but "1" for "no", or anything but "0" for "yes".</summary>
    public static readonly Reading Flag = OneOf("\"0\" or \"1\"", cell => cell == "1" ? "yes" : "no", "0", "1");

    /// <summary>Two numbers, as in "0.4;1.6"; the importer drops empty parts and ignores a third.</summary>
    public static readonly Reading Pair = new("number", "two numbers with a semicolon between them, such as 0.4;1.6", ReadPair);

    /// <summary>Two whole numbers, as in "0;219".</summary>
    public static readonly Reading WholeRange =
        new("integer", "two whole numbers with a semicolon between them, such as 0;219", ReadWholeRange);

    /// <summary>Whole numbers separated by semicolons, as in "1;2;3".</summary>
    public static readonly Reading WholeList =
        new("integer", "whole numbers separated by semicolons, such as 1;2;3", ReadWholeList);

    /// <summary>A replay's times in milliseconds, separated by commas.</summary>
    public static readonly Reading MillisList =
        new("number", "numbers with a decimal point, separated by commas, such as 0,250.5", ReadMillisList);

    /// <summary>A gear's top speed in whole miles per hour; a "+" after it stands for 5 more.</summary>
    public static readonly Reading TopSpeed =
        new("integer", "a whole number, with a \"+\" after it for 5 more, such as 29+", ReadTopSpeed);

    /// <summary>A shop amount such as "C:5000 G:10": C cash, G gold and V tokens.</summary>
    public static readonly Reading Amounts = new("text", "amounts such as C:5000 G:10, one blank between them", ReadAmount);

    /// <summary>A condition such as ">=1000": an operator, then a whole number.</summary>
    public static readonly Reading Condition =
        new("text", "an operator (==, !=, >=, <=, > or <) then a whole number, such as >=1000", ReadCondition);

    /// <summary>A replay car's seven upgrade stages, one digit each.</summary>
    public static readonly Reading Stages =
        new("integer", "seven digits, one stage of each upgrade, such as 0010010", ReadStages);

    /// <summary>A colour as six or eight hexadecimal digits.</summary>
    public static readonly Reading Colour = new("text", "six or eight hexadecimal digits, such as C4141C", ReadColour);

    /// <summary>A race's length in miles, as <see cref="GameData.ParseRaceDistance"/> reads it.</summary>
    public static readonly Reading Distance = OneOf(
        "0.25 for a quarter mile or 0.5 for a half",
        cell => GameData.ParseRaceDistance(cell) + " mile",
        "0.25", "0,25", "0.5", "0,5", "1/2");

    public string Kind => kind;

    /// <summary>What the column takes, for a sentence: "a whole number in digits, such as 5600".</summary>
    public string Form => form;

    public CellReading Read(string cell) => read(cell);

    /// <summary>One of the given texts, exactly; any other text the importer reads as <paramref name="readAs"/> says.</summary>
    public static Reading OneOf(string form, Func<string, string> readAs, params string[] texts) =>
        new("enumeration", form, cell =>
            texts.Contains(cell) ? CellReading.Written(readAs(cell)) : CellReading.Misread(readAs(cell)));

    private static CellReading ReadWhole(string cell) =>
        WholeText().IsMatch(cell) && int.TryParse(cell, Invariant, out var number)
            ? CellReading.Written(Say(number), number)
            : CellReading.Misread(Say(DataLoaderUtils.ToInt(cell)));

    private static CellReading ReadShort(string cell) =>
        WholeText().IsMatch(cell) && short.TryParse(cell, Invariant, out var number)
            ? CellReading.Written(Say(number), number)
            : CellReading.Misread(Stops);

    private static CellReading ReadPointNumber(string cell)
    {
        var read = SafeParse.Float(cell);
        return PointText().IsMatch(cell) && Finite(cell) is { } number && number == read
            ? CellReading.Written(Say(read), read)
            : CellReading.Misread(Say(read));
    }

    /// <summary>A comma before three digits is a reader's group separator, which the import takes for a decimal one.</summary>
    private static CellReading ReadDecimal(string cell)
    {
        var read = DataLoaderUtils.ToFloat(cell);
        return DecimalText().IsMatch(cell) && !GroupedText().IsMatch(cell) && Finite(cell.Replace(',', '.')) is { } number &&
               number == read
            ? CellReading.Written(Say(read), read)
            : CellReading.Misread(Say(read));
    }

    private static CellReading ReadShown(string cell) => cell.Trim() switch
    {
        "" => CellReading.Misread("no words at all"),
        var shown when SpreadsheetErrors.Contains(shown, StringComparer.OrdinalIgnoreCase) =>
            CellReading.Misread($"the spreadsheet's error {shown}"),
        _ => CellReading.Written($"\"{cell}\""),
    };

    private static CellReading ReadId(string cell) =>
        cell.Trim() == cell ? CellReading.Written($"\"{cell}\"") : CellReading.Misread($"\"{cell}\", blanks and all");

    private static CellReading ReadPair(string cell)
    {
        float?[] read = [.. cell.Split(';').Select(part => PointText().IsMatch(part) ? Finite(part) : null)];
        if (read is [{ } first, { } second])
            return CellReading.Written($"{Say(first)} and {Say(second)}", first, second);

        var parts = cell.Split(';', StringSplitOptions.RemoveEmptyEntries).Length;
        return parts >= 2 && DataLoaderUtils.ToFloatPair(cell) is var (one, two)
            ? CellReading.Misread($"{Say(one)} and {Say(two)}")
            : CellReading.Misread(Stops);
    }

    private static CellReading ReadWholeRange(string cell)
    {
        var range = DataLoaderUtils.ToIntRange(cell);
        var said = $"{Say(range.min)} to {Say(range.max)}";
        return cell.Split(';') is [var low, var high] && WholeNumber(low) is not null && WholeNumber(high) is not null
            ? CellReading.Written(said, range.min, range.max)
            : CellReading.Misread(said);
    }

    private static CellReading ReadWholeList(string cell)
    {
        var read = DataLoaderUtils.ToIntArray(cell, ';');
        var said = string.Join(", ", read);
        return cell.Split(';').All(piece => WholeNumber(piece) is not null)
            ? CellReading.Written(said, [.. read.Select(number => (double)number)])
            : CellReading.Misread(said);
    }

    private static CellReading ReadMillisList(string cell)
    {
        float?[] read = [.. cell.Split(',').Select(piece => PointText().IsMatch(piece) ? Finite(piece) : null)];
        return read.All(number => number is not null)
            ? CellReading.Written(string.Join(", ", read), [.. read.Select(number => (double)number!.Value)])
            : CellReading.Misread("0 where a number isn't plain");
    }

    private static CellReading ReadTopSpeed(string cell)
    {
        var read = DataLoaderUtils.ToInt(cell.Replace("+", "")) + (cell.Contains('+') ? 5 : 0);
        return TopSpeedText().IsMatch(cell) && WholeNumber(cell.TrimEnd('+')) is not null
            ? CellReading.Written($"{Say(read)} mph", read)
            : CellReading.Misread($"{Say(read)} mph");
    }

    private static CellReading ReadAmount(string cell)
    {
        var reward = GameData.GetShopCurrencyReward(cell);
        var said = $"{Say(reward.Cash)} cash, {Say(reward.PremiumCurrency)} gold and {Say(reward.VersusCurrency)} tokens";
        var parts = cell.Split(' ').Select(part => AmountText().Match(part)).ToList();
        if (!parts.All(match => match.Success && WholeNumber(match.Groups[2].Value) is not null))
            return CellReading.Misread(said);

        // The totals of each currency, before they could stop at the top of their type.
        return CellReading.Written(said, [.. parts
            .GroupBy(match => match.Groups[1].Value)
            .Select(currency => (double)currency.Sum(match => (long)WholeNumber(match.Groups[2].Value)!.Value))]);
    }

    private static CellReading ReadCondition(string cell)
    {
        GameData.ParseBoolCondition(cell, out var type, out var value);
        var said = $"{type} {Say(value)}";
        var op = DataLoaderUtils.GetBoolOpStringFrom(cell);
        return WholeNumber(cell[op.Length..]) is { } number && number == value
            ? CellReading.Written(said, value)
            : CellReading.Misread(said);
    }

    private static CellReading ReadStages(string cell)
    {
        var stages = DataLoaderUtils.ToIntArray(cell);
        var said = $"the stages {string.Join(", ", stages)}";
        return StagesText().IsMatch(cell)
            ? CellReading.Written(said, [.. stages.Select(stage => (double)stage)])
            : CellReading.Misread(cell.Length < UpgradeVals.Types.Count ? Stops : said);
    }

    private static CellReading ReadColour(string cell) =>
        ColourText().IsMatch(cell) ? CellReading.Written($"#{cell}") : CellReading.Misread(
            cell.Length is 6 or 8 ? Stops : "black");

    private static int? WholeNumber(string text) =>
        WholeText().IsMatch(text) && int.TryParse(text, Invariant, out var number) ? number : null;

    /// <summary>The number that a reader sees, when a 32-bit float can hold it.</summary>
    private static float? Finite(string text) =>
        double.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, Invariant, out var number) &&
        float.IsFinite((float)number)
            ? (float)number
            : null;

    private static string Say(double number) => number.ToString(Invariant);

    /// <summary>A whole number in all its digits, which a float would round.</summary>
    private static string Say(long number) => number.ToString(Invariant);

    private static string Say(float number) => number.ToString(Invariant);

    [GeneratedRegex("^[-+]?[0-9]+$")]
    private static partial Regex WholeText();

    [GeneratedRegex(@"^[-+]?([0-9]+(\.[0-9]+)?|\.[0-9]+)$")]
    private static partial Regex PointText();

    [GeneratedRegex("^[-+]?[0-9]+([.,][0-9]+)?$")]
    private static partial Regex DecimalText();

    [GeneratedRegex("^[-+]?[1-9][0-9]{0,2},[0-9]{3}$")]
    private static partial Regex GroupedText();

    [GeneratedRegex(@"^[0-9]+\+?$")]
    private static partial Regex TopSpeedText();

    [GeneratedRegex("^([CGV]):([0-9]+)$")]
    private static partial Regex AmountText();

    [GeneratedRegex("^[0-9]{7}$")]
    private static partial Regex StagesText();

    [GeneratedRegex("^([0-9A-Fa-f]{6}|[0-9A-Fa-f]{8})$")]
    private static partial Regex ColourText();
}
