namespace Vantor.Game.Foundation;

/// <summary>Marks a field that scenes should leave alone. It changes nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
