namespace Vantor.Game.Racing;

public sealed partial class RaceControl
{
    /// <summary>One of the two competitors, and how far it has come.</summary>
    public sealed class Racer
    {
        public CarHolder car = null!;
        public string carId = "";
        public string name = "";
        public CarParams carParams = null!;

        /// <summary>In miles.</summary>
        public float distance;

        /// <summary>1 at the line, and more beyond it.</summary>
        public float progress;

        /// <summary>The finish time in milliseconds; 0 until finished.</summary>
        public int time;

        public bool finished;
        public float finishSpeed;
        public int? timeTo60;
        public int? timeTo100;

        public Racer()
        {
        }

        /// <summary>Copies how far the other has come, but not its result or its names.</summary>
        public Racer(Racer other)
        {
            car = other.car;
            distance = other.distance;
            progress = other.progress;
            finished = other.finished;
            timeTo60 = other.timeTo60;
            timeTo100 = other.timeTo100;
        }

        public Race.Result GetRaceResult() => new()
        {
            perfectJumps = car.GetPerfectJumpsCount(),
            perfectStart = car.HadPerfectStart(),
            earlyShifts = car.GetEarlyShiftCount(),
            lateShifts = car.GetLateShiftCount(),
            finishSpeed = finishSpeed,
            timeMillis = time,
            timeTo60Millis = timeTo60,
            timeTo100Millis = timeTo100,
        };
    }

    /// <summary>Where the track of one race distance lies along the world's z.</summary>
    public sealed class TrackVariant
    {
        public float worldCoordStart;
        public float worldCoordEnd;

        /// <summary>In miles.</summary>
        public float distance;

        public float worldDistance => MathF.Abs(worldCoordEnd - worldCoordStart);

        public float WorldCoordAt(float progress) => worldCoordStart + (worldCoordEnd - worldCoordStart) * progress;
    }
}
