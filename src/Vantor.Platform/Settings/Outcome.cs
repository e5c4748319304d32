namespace Vantor.Platform;

/// <summary>The answer that a stand-in gives to a request.</summary>
public enum Outcome
{
    Succeed,
    Fail,
    Cancel,
}
