using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>A car's gear table from one engine stage on. Gear 0 is only revved in; the launch shifts out of it.</summary>
public sealed class EngineProfile
{
    [XmlAttribute] public int upgradeLevel;

    [XmlArrayItem("gear")]
    public GearData[] gearData = [new(0, 0, 29), new(1, 0, 29), new(2, 0, 45), new(3, 0, 68), new(4, 0, 93), new(5, 0, 120)];

    public int GearCount => gearData.Length;

    /// <summary>Each gear starts at half the top speed of the one below, and the first is also the starting gear.</summary>
    /// <param name="topMph">For each gear from the first, its top speed, or none to leave the gear out.</param>
    public static EngineProfile FromTopSpeeds(params int?[] topMph)
    {
        var gears = new List<GearData>();
        foreach (var (index, top) in topMph.Index().Where(gear => gear.Item is not null))
        {
            var lowestSpeed = gears.Count > 0 ? gears[^1].maxSpeed / 2 : 0;
            var gear = new GearData(index, lowestSpeed, top!.Value * 100) { minRPM = 1000, maxRPM = 8000 };
            gear.SetShiftMarks(early: 0.3f, good: 0.749f, perfect: 0.75f, over: 0.82f);

            gears.Add(gear);
            if (index == 0)
                gears.Add(new GearData(gear));
        }

        return new EngineProfile { gearData = [.. gears] };
    }

    public override string ToString() => $"[EngineProfile: gearData={gearData.ToPrintableString()}]";

    /// <summary>One gear: its range and the marks that grade a shift, all in hundredths of a mile per hour.</summary>
    public sealed class GearData
    {
        [XmlAttribute("num")] public int gear;
        public int minSpeed;
        public int earlySpeed;
        public int goodSpeed;
        public int perfectSpeed;
        public int overSpeed;
        public int maxSpeed;
        public int minRPM;
        public int maxRPM;

        public GearData()
        {
        }

        public GearData(int gear, int minSpeed, int maxSpeed) =>
            (this.gear, this.minSpeed, this.maxSpeed) = (gear, minSpeed, maxSpeed);

        public GearData(GearData other)
            : this(other.gear, other.minSpeed, other.maxSpeed)
        {
            (earlySpeed, goodSpeed) = (other.earlySpeed, other.goodSpeed);
            (perfectSpeed, overSpeed) = (other.perfectSpeed, other.overSpeed);
            (minRPM, maxRPM) = (other.minRPM, other.maxRPM);
        }

        public int EarlyRPM => GetRPM(earlySpeed);

        public int GoodRPM => GetRPM(goodSpeed);

        public int PerfectRPM => GetRPM(perfectSpeed);

        public int OverRPM => GetRPM(overSpeed);

        public static int GetRPM(int minRpm, int maxRpm, int minSpeed, int maxSpeed, int targetSpeed) =>
            (int)MathFInt.Lerp(minRpm, maxRpm, MathFInt.ClampedILerp(targetSpeed, minSpeed, maxSpeed));

        public int GetRPM(int targetSpeed) => GetRPM(minRPM, maxRPM, minSpeed, maxSpeed, targetSpeed);

        /// <summary>Places the four marks at those fractions of the gear's span.</summary>
        public void SetShiftMarks(float early, float good, float perfect, float over)
        {
            var span = new IntRange(minSpeed, maxSpeed);
            (earlySpeed, goodSpeed, perfectSpeed, overSpeed) = (At(early), At(good), At(perfect), At(over));

            int At(float fraction) => (int)MathF.Round(span.Lerp(fraction));
        }

        public override string ToString() =>
            $"[GearData: gear={gear}, minSpeed={minSpeed}, earlySpeed={earlySpeed}, goodSpeed={goodSpeed}, " +
            $"perfectSpeed={perfectSpeed}, overSpeed={overSpeed}, maxSpeed={maxSpeed}, minRPM={minRPM}, maxRPM={maxRPM}]";
    }
}
