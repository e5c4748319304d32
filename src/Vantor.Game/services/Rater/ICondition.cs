namespace Quelt.Rater.Controller;

/// <summary>Something that has to hold before the player is asked for a rating.</summary>
public interface ICondition
{
    bool IsSatisfied();

    string GetDebugString();
}
