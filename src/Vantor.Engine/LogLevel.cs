namespace Vantor.Engine;

/// <summary>How serious a line of the <see cref="Log"/> is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Fault,
}
