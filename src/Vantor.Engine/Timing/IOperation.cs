namespace Vantor.Engine.Timing;

/// <summary>Something under way that a task can wait for.</summary>
public interface IOperation
{
    bool IsDone { get; }
}
