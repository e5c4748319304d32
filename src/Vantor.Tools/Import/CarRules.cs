namespace Vantor.Tools.Import;

/// <summary>
/// What a car needs to drive as its designer meant: gears that each reach further than the one below, shift marks that rise
/// towards the gear's top revs, stages that each make it faster, and a first nitro stage that gives some nitro. The import
/// refuses a car that breaks one, and the content audit looks again.
/// </summary>
public static class CarRules
{
    /// <summary>The starting gear and its copy, the first driving gear, share their top speed; the gears after them climb.</summary>
    private const int FirstClimbingGear = 2;

    /// <summary>None when each gear tops out faster than the one below; else why not, to end a sentence about the engine.</summary>
    public static string? FallingGear(EngineProfile profile)
    {
        for (var position = FirstClimbingGear; position < profile.GearCount; position++)
        {
            var (below, gear) = (profile.gearData[position - 1], profile.gearData[position]);
            if (gear.maxSpeed <= below.maxSpeed)
            {
                return $"gives gear {gear.gear + 1} a top speed of {Mph(gear.maxSpeed)} mph in \"gear_{gear.gear + 1}_max_speed\", "
                    + $"no more than the {Mph(below.maxSpeed)} mph of the gear below; each gear must reach further than the last";
            }
        }

        return null;
    }

    /// <summary>
    /// None when the gear's marks come in the order that the shift display and the driver take them, early, perfect, then
    /// over-revving, all below its top; else why not, to end a sentence about the gear.
    /// </summary>
    /// <remarks>The marks are speeds that the revs give; revs at or past the top all give the top speed.</remarks>
    public static string? UnorderedShiftMarks(EngineProfile.GearData gear) =>
        gear.earlySpeed < gear.perfectSpeed && gear.goodSpeed <= gear.perfectSpeed && gear.perfectSpeed <= gear.overSpeed &&
        gear.overSpeed < gear.maxSpeed
            ? null
            : $"puts its shift marks at {Mph(gear.earlySpeed)}, {Mph(gear.perfectSpeed)} and {Mph(gear.overSpeed)} mph of its "
              + $"{Mph(gear.maxSpeed)}: \"early_rpm\", \"perfect_rpm\" and \"over_rpm\" must rise in that order, below \"max_rpm\"";

    /// <param name="quarterMillis">The car's quarter-mile time with every upgrade at stage 0, 1, 2 and so on.</param>
    /// <returns>None when each stage makes the car faster; else why not, to end a sentence about the car.</returns>
    public static string? StageNoFaster(IReadOnlyList<int> quarterMillis)
    {
        for (var stage = 1; stage < quarterMillis.Count; stage++)
        {
            if (quarterMillis[stage] >= quarterMillis[stage - 1])
            {
                return $"runs the quarter mile in {quarterMillis[stage]} ms with every upgrade at stage {stage}, no faster than "
                    + $"the {quarterMillis[stage - 1]} ms of stage {stage - 1}; each stage must make the car faster";
            }
        }

        return null;
    }

    /// <summary>None when the first nitro stage gives the car nitro to fire; else why not, to end a sentence about the stage.</summary>
    public static string? NitroWithoutGain(Upgrade firstNitro) => firstNitro.statChange is { nitroTime: > 0, nitroPower: > 0 }
        ? null
        : $"adds {firstNitro.statChange.nitroTime} to the nitro's time and {firstNitro.statChange.nitroPower} to its power; "
          + "the first nitro stage must add to both, or the nitro that the player bought does nothing";

    private static string Mph(int hundredths) => (hundredths / 100f).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
}
