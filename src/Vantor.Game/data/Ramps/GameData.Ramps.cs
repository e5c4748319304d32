using System.Globalization;

namespace Vantor.Game.Data;

public sealed partial class GameData
{
    private const float RampX = -470;

    /// <summary>The ramp ids of a group, which separates them by ";". A piece that is no id is reported and left out.</summary>
    public static int[] spltRampGroup(string RampGroup)
    {
        List<int> ids = [];
        foreach (string piece in RampGroup.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (short.TryParse(piece, CultureInfo.InvariantCulture, out short id))
            {
                ids.Add(id);
            }
            else
            {
                Log.Error($"The ramp group \"{RampGroup}\" holds \"{piece}\", which is not a ramp id.");
            }
        }

        return [.. ids];
    }

    /// <summary>The jump tuning that the ramps of a tier get: the first row of that tier.</summary>
    public RampJumpsData? RampJumpsOfTier(int tier) => Array.Find(RampJumps, row => row.tier == tier);

    /// <summary>Stands the ramps of a group on the track, tuned for the tier of the player's car.</summary>
    public void LoadRampInScene(string RampGroup)
    {
        int tier = CarManager.Instance.CurrentPlayerCarTier;
        if (Stage.Find("StartLineCar") is not { } startLine || RampJumpsOfTier(tier) is not { } jumps)
        {
            Log.Error($"No ramps are placed: the scene needs a \"StartLineCar\", and ramp_jumps a row for tier {tier}.");
            return;
        }

        int[] ids = TutorialManager.Instance.IsDone() ? spltRampGroup(RampGroup) : [.. rampTutorialID];
        for (int index = 0; index < ids.Length; index++)
        {
            PlaceRamp(ids[index], index, startLine.Position, jumps);
        }
    }

    private void PlaceRamp(int id, int index, Vector3 startLine, RampJumpsData jumps)
    {
        if (RampGen.FirstOrDefault(row => row.id_ramp == id) is not { } gen
            || Resources.Load<Template>($"Ramp/prefab_ramp_id_{id}") is not { } template)
        {
            Log.Error($"Ramp {id} is left out: it needs a row in ramp_gen and a template.");
            return;
        }

        (double pointMultiplier, double rangeMultiplier) = index switch
        {
            1 => (Global.perfect_to_ramp_2nd, Global.range_perfect_2nd),
            2 => (Global.perfect_to_ramp_third, Global.range_perfect_third),
            _ => (1, 1),
        };
        template.Spawn(prepare: ramp =>
        {
            ramp.Require<Ramp>().SetSettings(jumps, (float)pointMultiplier, (float)rangeMultiplier);
            ramp.Position = new Vector3(RampX, startLine.Y, startLine.Z - gen.distance_ramp);
            ramp.Euler = new Vector3(0, -90, 0);
        });
    }
}
