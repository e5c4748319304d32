using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Game.Racing;

/// <summary>One car's recorded race. Its inputs, played at the same steps, repeat the run.</summary>
public sealed class SimCarReplay
{
    /// <summary>The number of shifts that a table row has room for.</summary>
    public const int ShiftColumns = 6;

    private static readonly JsonSerializerOptions Compact =
        new() { IncludeFields = true, RespectNullableAnnotations = true, Converters = { new JsonStringEnumConverter() } };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    public int version;
    [JsonRequired] public CarDescriptor carDescriptor = new();

    /// <summary>The steps at which the controls changed.</summary>
    [JsonRequired] public CarInputFrame[] inputs = [];

    /// <summary>The finish time in milliseconds.</summary>
    public int time;

    public int rating;
    public RaceDistance raceDistance;
    public string? playerName;

    /// <summary>None for a text that is no replay. Input times are not stored; see <see cref="RefreshInputTimes"/>.</summary>
    public static SimCarReplay? FromJson(string? json)
    {
        if (json is null)
            return null;

        try
        {
            return JsonSerializer.Deserialize<SimCarReplay>(json, Compact);
        }
        catch (JsonException error)
        {
            Log.Warning($"{GetTag()}Not a replay: {error.Message}");
            return null;
        }
    }

    public static string GetTag() => "[SimCarReplay] ";

    public void RefreshInputTimes(FInt timeStep)
    {
        foreach (var input in inputs)
            input.frameTime = input.frame * timeStep;
    }

    /// <summary>Makes a list of bare presses playable: each shift is let go a step later, and nitro stays on.</summary>
    public void EnsureValid()
    {
        // At equal steps the driver takes the first input, which must not be a release that hides a press.
        var releases = inputs.Where(input => input.shift).Select(shift => new CarInputFrame { frame = shift.frame + 1 });
        inputs = [.. inputs.Concat(releases).OrderBy(input => input.frame)];

        foreach (var input in inputs.SkipWhile(input => !input.nitro))
            input.nitro = true;
    }

    /// <summary>Drops the releases that <see cref="EnsureValid"/> adds.</summary>
    public void Minify() => inputs = [.. inputs.Where((input, index) => input.shift || index == 0 || !inputs[index - 1].shift)];

    /// <summary>One row for the replay sheets; <see cref="GameData.GetReplayFromRow"/> reads it.</summary>
    public string ToTSV()
    {
        RefreshInputTimes(GameUtils.SimRaceTimestep);
        var shifts = inputs.FindAll(input => input.shift);
        var revving = shifts.Length > 0 ? inputs.TakeWhile(input => !input.shift) : [];

        object?[] cells =
        [
            string.Join(',', revving.Select(Millis)),
            .. Enumerable.Range(0, ShiftColumns).Select(gear => Millis(shifts.ElementAtOrDefault(gear))),
            Millis(inputs.Find(input => input.nitro)),
            carDescriptor.id,
            carDescriptor.upgrades.ToShortString(),
            rating,
            carDescriptor.colorId,
            carDescriptor.decalId,
            carDescriptor.decalColorId,
            carDescriptor.partGroupId,
            raceDistance == RaceDistance.Quarter ? "0.25" : "0.5",
            playerName,
            time,
        ];

        return string.Join('\t', cells.Select(cell => Convert.ToString(cell, CultureInfo.InvariantCulture)));
    }

    public string ToJson(bool prettyPrint) => JsonSerializer.Serialize(this, prettyPrint ? Indented : Compact);

    public string ToShortString() => $"[{playerName},{rating}]";

    private static string Millis(CarInputFrame? input) => input is null ? "" : (input.frameTime * 1000).ToString();
}
