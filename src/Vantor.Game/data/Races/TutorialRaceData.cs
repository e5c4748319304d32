namespace Vantor.Game.Data;

/// <summary>One of the tutorial's first two races.</summary>
public sealed class TutorialRaceData : RaceData
{
    public override RaceVariant Variant => RaceVariant.Tutorial;
}
