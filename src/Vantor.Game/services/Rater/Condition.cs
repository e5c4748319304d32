namespace Quelt.Rater.Controller;

/// <summary>
/// Compares a game value with a target of the configuration. A missing target, or one of another type, never holds.
/// </summary>
public sealed class Condition<T>(Func<object?> targetValueGetter, Func<T> gameValueGetter, ConditionOperator comparisonOperator)
    : ICondition where T : IComparable<T>
{
    public ConditionOperator ComparisonOperator { get; set; } = comparisonOperator;

    public bool IsSatisfied() => targetValueGetter() is T target && Holds(gameValueGetter().CompareTo(target));

    public string GetDebugString() =>
        $"{gameValueGetter()} [{ComparisonOperator}] {targetValueGetter() ?? "null"} = {IsSatisfied()}";

    private bool Holds(int order) => ComparisonOperator switch
    {
        ConditionOperator.Equal => order == 0,
        ConditionOperator.NotEqual => order != 0,
        ConditionOperator.LessThan => order < 0,
        ConditionOperator.LEqualThan => order <= 0,
        ConditionOperator.GreaterThan => order > 0,
        ConditionOperator.GEqualThan => order >= 0,
        _ => false,
    };
}
