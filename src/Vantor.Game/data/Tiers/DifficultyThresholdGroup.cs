namespace Vantor.Game.Data;

/// <summary>By how many milliseconds a car must beat a tier's target times to earn each difficulty label.</summary>
public struct DifficultyThresholdGroup(int tier, float easyTime, float challengingTime, float hardTime)
{
    public int tier = tier;
    public float easyTime = easyTime;
    public float challengingTime = challengingTime;
    public float hardTime = hardTime;
}
