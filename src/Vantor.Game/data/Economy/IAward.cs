namespace Vantor.Game.Data;

/// <summary>Something that can be given to the player.</summary>
public interface IAward
{
    void AwardPlayer(RewardSource source);
}
