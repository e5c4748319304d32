namespace Quelt;

/// <summary>The classes of screen shape.</summary>
public enum ScreenRatio
{
    Ratio43,
    Ratio32,
    Ratio1610,
    Ratio169,
    RatioUnset,
}
