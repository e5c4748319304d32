/*
 * Works out the whole harbour as a list of props with positions and turns, without placing
 * anything in the scene. The constructor runs its steps one after another, and each appends to the
 * same list, nearly always through Put. All of them draw from one seeded dice, so the layout is
 * the same on every run, but an added, removed or reordered draw changes every random choice after
 * it. The track runs from z = 0 towards -z.
 */
using Vantor.Content.Meshes;

namespace Vantor.Content.RaceScene;

/// <summary>Where every prop stands, in metres from the middle of the start line. The water is towards +x.</summary>
internal sealed class HarbourPlan
{
    public const float FirstZ = 192;
    public const float LastZ = -1280;
    public const float QuayX = 30;
    public const float WaterLevel = -2;

    private const float BarrierX = 8;
    private const float FrontageX = -17;
    private const float ShipDetailMetres = 250;

    private readonly Random dice = new(11);
    private readonly List<(Prop Prop, Vector3 Position, float Yaw)> placements = [];

    public HarbourPlan()
    {
        LineTheRoad();
        BuildTheFrontage();
        FillTheQuay();
        RaiseTheCity();
        // IsUnderBridge repeats this -270, so the two must change together. It does not look at
        // the pipe bridges.
        Put(new Prop("HarbourBridge", BridgeProps.HarbourBridge), 0, -270);
        Put(new Prop("PipeBridge", BridgeProps.PipeBridge), 0, -560);
        Put(new Prop("PipeBridge", BridgeProps.PipeBridge), 0, -945);
    }

    public IReadOnlyList<(Prop Prop, Vector3 Position, float Yaw)> Placements => placements;

    /// <summary>
    /// Seeds run from 1 to count, and each gives one Prop that is then shared by many placements.
    /// </summary>
    private static Prop[] Variants(string name, int count, Action<PropBuilder> build) =>
        [.. Enumerable.Range(1, count).Select(seed => new Prop(name, build, seed))];

    /// <summary>Whether something of this length would stand in the way of the harbour bridge.</summary>
    private static bool IsUnderBridge(float z, float length) => MathF.Abs(z + 270) < 11 + length / 2;

    private void LineTheRoad()
    {
        Prop[] barriers = Variants("Barrier", 3, StreetProps.BarrierWithLamp);
        // Each fence takes two signs, so Palette.Sponsors must have an even count: a last pair
        // with one sign would fail at pair[1].
        Prop[] fences =
            [.. Palette.Sponsors.Chunk(2).Select(pair => new Prop("Fence", prop => StreetProps.Fence(prop, pair[0], pair[1])))];
        Prop[] flags = [new("Flag", StreetProps.Flag(Palette.Orange)), new("Flag", StreetProps.Flag(0x2478C8))];
        var quayEdge = new Prop("QuayEdge", HarbourProps.QuayEdge);
        for (int section = 0; section < (FirstZ - LastZ) / StreetProps.LampSpacing; section++)
        {
            float z = FirstZ - section * StreetProps.LampSpacing;
            Put(dice.Pick(barriers), -BarrierX, z);
            Put(dice.Pick(barriers), BarrierX, z, yaw: 180);
            Put(fences[(section + 1) % fences.Length], -BarrierX - 0.6f, z);
            Put(quayEdge, QuayX, z);
            Put(flags[0], BarrierX + 0.9f, z - 12);
            Put(flags[1], BarrierX + 0.9f, z - 20);
        }

        // This counts on the Sign values from Metres100 to Metres700 following one another: the
        // third gives z = -300. The extra metre puts the board just on the start's side of its
        // mark.
        for (Sign board = Sign.Metres100; board <= Sign.Metres700; board++)
        {
            var prop = new Prop("DistanceBoard", StreetProps.DistanceBoard(board));
            float z = -100 * (board - Sign.Metres100 + 1);
            Put(prop, -BarrierX - 0.9f, z + 1);
            Put(prop, BarrierX + 0.9f, z + 1);
        }
    }

    private void BuildTheFrontage()
    {
        Prop[] stacks = Variants("Containers", 5, YardProps.ContainerStack(rows: 3, lowest: 2, highest: 4));
        var mast = new Prop("FloodMast", StreetProps.FloodMast);
        Prop[] clutter = Variants("Clutter", 3, YardProps.Clutter);
        float z = FirstZ - 20;
        for (int lot = 0; z > LastZ; lot++)
        {
            // Steps of 3 modulo 7 visit signs 0, 3, 6, 2, 5, 1, 4, so neighbouring lots differ.
            // The switch below has the same period, so each kind of lot keeps its sign.
            Sign sign = Palette.Sponsors[lot * 3 % 7];
            var (prop, length) = (lot % 7) switch
            {
                0 or 3 => (new Prop("Warehouse", BuildingProps.Warehouse(4, sign), lot), 4 * BuildingProps.BayWidth),
                2 => (new Prop("Offices", BuildingProps.Offices(30, sign), lot), 30),
                5 => (new Prop("TankFarm", BuildingProps.TankFarm, lot), 36),
                6 => (new Prop("Warehouse", BuildingProps.Warehouse(2, Sign.PierNine), lot), 2 * BuildingProps.BayWidth),
                _ => (null, 40f),
            };

            // z is the lot's near edge, so its middle is half a length further on. A lot of 40
            // metres with its middle at -290 is 20 from the bridge, less than 11 + 20, and becomes
            // a yard.
            if (prop is null || IsUnderBridge(z - length / 2, length))
            {
                FillYard(stacks, mast, z, length);
            }
            else
            {
                Put(prop, FrontageX - dice.Between(0, 2), z - length / 2);
            }

            Put(dice.Pick(clutter), FrontageX + 1.5f, z - length - 3);
            z -= length + 7;
        }
    }

    private void FillYard(Prop[] stacks, Prop mast, float nearZ, float length)
    {
        // A yard of 40 metres from z = 100 gets stacks at 93.5, 80.3 and 67.1; the next, at 53.9,
        // would be past its end at 60.
        for (float z = nearZ - 6.5f; z > nearZ - length; z -= 13.2f)
        {
            Put(dice.Pick(stacks), FrontageX + 1, z);
        }

        // Only the mast is kept clear of the bridge, by 11 metres either way; the stacks may stand
        // beneath it.
        if (!IsUnderBridge(nearZ, 0))
        {
            Put(mast, FrontageX - 9, nearZ);
        }
    }

    private void FillTheQuay()
    {
        Prop[] cranes = [new("Crane", HarbourProps.Crane(0xD9571E, 0), 2), new("Crane", HarbourProps.Crane(0xD9571E, 62))];
        float[] craneZs = [90, -165, -212, -345, -490, -600, -642, -745, -900, -1020, -1090];
        for (int i = 0; i < craneZs.Length; i++)
        {
            Put(cranes[(i + 1) % 2], QuayX - 8.5f, craneZs[i]);
        }

        var ship = new Prop("Ship", HarbourProps.Ship, plainFromMetres: ShipDetailMetres);
        var tug = new Prop("Tug", HarbourProps.Tug);
        foreach (var (boat, x, z) in ((Prop, float, float)[])
            [(ship, 43, -615), (ship, 43, -1050), (ship, 330, -540), (ship, 43, 150), (tug, 62, -70), (tug, 75, -470)])
        {
            // Boats bypass Put, which sets everything at height 0, because they float at
            // WaterLevel.
            placements.Add((boat, new Vector3(x, WaterLevel, z), z > 0 ? 180 : 0));
        }

        Prop[] cargo =
        [
            .. Variants("Containers", 3, YardProps.ContainerStack(rows: 2, lowest: 1, highest: 2)),
            .. Variants("Lorry", 2, YardProps.Lorry),
            .. Variants("Clutter", 1, YardProps.Clutter),
        ];
        for (float z = -75; z > LastZ; z -= dice.Between(24, 52))
        {
            Put(dice.Pick(cargo), dice.Between(21, 24), z);
        }

        float[] hoardingZs = [-238, -318, -530, -710, -860];
        for (int i = 0; i < hoardingZs.Length; i++)
        {
            Put(new Prop("Hoarding", StreetProps.Hoarding(Palette.Sponsors[i])), 17, hoardingZs[i], yaw: -14);
        }
    }

    private void RaiseTheCity()
    {
        // Each tower takes its measurements from its own dice, so they do not use up draws from
        // the plan's.
        Prop[] towers =
            Variants("Tower", 12, prop => BuildingProps.Tower(prop, prop.Dice.Between(20, 30), prop.Dice.Between(30, 85)));
        for (float z = FirstZ + 100; z > LastZ; z -= dice.Between(36, 60))
        {
            // With a length of 40 this keeps towers out of z = -301 to -239. The step to the next
            // z is still drawn when one is skipped.
            if (!IsUnderBridge(z, 40))
            {
                Put(dice.Pick(towers), -dice.Between(85, 190), z);
            }
        }
    }

    private void Put(Prop prop, float x, float z, float yaw = 0) => placements.Add((prop, new Vector3(x, 0, z), yaw));
}
