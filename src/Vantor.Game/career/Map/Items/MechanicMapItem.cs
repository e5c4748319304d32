namespace Vantor.Game.Career;

/// <summary>The pin that leads to the mechanic.</summary>
public sealed class MechanicMapItem : MapItem
{
    protected override void OnStart() => ShowTierPin();
}
