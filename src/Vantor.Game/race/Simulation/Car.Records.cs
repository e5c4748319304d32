namespace Vantor.Game.Racing;

public sealed partial class Car
{
    /// <summary>One entry for each gear. Only the first is ever written, by a perfect launch of the player's car.</summary>
    public ShiftType?[] gearShifts = new ShiftType?[7];

    /// <summary>Off for the cars of a silent race. No car writes a log, so nothing reads it.</summary>
    public bool loggingEnabled = true;

    public bool logInputFrames = true;

    /// <summary>The steps at which the controls changed: all that a replay needs.</summary>
    public List<CarInputFrame> inputFrames = [];

    public bool logEngineFrames;
    public List<CarEngineFrame> engineFrames = [];

    /// <summary>One for each step.</summary>
    public List<CarFrame> carFrames = [];

    private int initialCarFramesCount;

    /// <summary>Reserves room, so that so many steps allocate nothing.</summary>
    public void EnsureCarFrameListCapacity(int elementCount)
    {
        initialCarFramesCount = elementCount;
        carFrames.EnsureCapacity(elementCount);
    }

    public bool HadPerfectStart() => gearShifts[0] == ShiftType.Perfect;

    public int GetEarlyShiftCount() => gearShifts.Count(shift => shift is not (null or ShiftType.Perfect or ShiftType.Late), 1);

    public int GetPerfectShiftCount() => gearShifts.Count(shift => shift == ShiftType.Perfect, 1);

    public int GetLateShiftCount() => gearShifts.Count(shift => shift == ShiftType.Late, 1);

    /// <summary>A perfect launch, and nothing less in the shifts recorded after it.</summary>
    public bool HadPerfectRun() =>
        HadPerfectStart() && gearShifts.TakeWhile(shift => shift is not null).All(shift => shift == ShiftType.Perfect);

    private void ResetRecords()
    {
        gearShifts = new ShiftType?[engine.gears.Length];
        inputFrames = [];
        engineFrames = [];
        carFrames = new List<CarFrame>(initialCarFramesCount);
    }

    private void RecordInput()
    {
        if (logInputFrames && (inputFrames.Count == 0 || !inputFrames[^1].IsSame(input)))
            inputFrames.Add(input.Clone());
    }
}
