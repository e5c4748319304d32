namespace Vantor.Platform;

/// <summary>Where on the screen a banner sits.</summary>
public enum BannerPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
