namespace Quelt.Rater.Controller;

/// <summary>How a game value is compared with its configured target.</summary>
public enum ConditionOperator
{
    Equal,
    NotEqual,
    LessThan,
    LEqualThan,
    GreaterThan,
    GEqualThan,
}
