namespace Vantor.Game.RaceScene;

/// <summary>A scenery component that is prepared for one of several quality levels.</summary>
public abstract class MultiQuality : Component
{
    public int selectedQualityNo;
}
