namespace Vantor.Content.Menu;

/// <summary>The colours, spacings and depths of the whole interface. Text is in <see cref="TextStyle"/>.</summary>
public static class Theme
{
    /// <summary>Between the screen's edge and what is on it, and inside a panel.</summary>
    public const float Margin = 24;

    /// <summary>Between neighbouring widgets.</summary>
    public const float Gap = 12;
    public const float TopBarHeight = 72;
    public const float TitleHeight = 52;
    public const float ButtonHeight = 64;

    /// <summary>Smaller is nearer. Panes are at 0 and popups at -200; at equal depth, what is built later is in front.</summary>
    public const float BackdropDepth = 40;
    public const float TopBarDepth = -40;
    public const float HintDepth = -60;
    public const float WindowDepth = -100;
    public const float DialogDepth = -220;

    public static readonly Color Ink = Color.Hex(0x070B16);
    public static readonly Color Panel = Color.Hex(0x0E1628);
    public static readonly Color Raised = Color.Hex(0x1A2742);
    public static readonly Color Line = Color.Hex(0x33476E);
    public static readonly Color Steel = Color.Hex(0x8FA3C7);
    public static readonly Color White = Color.Hex(0xF4F7FC);
    public static readonly Color Orange = Color.Hex(0xE48900);
    public static readonly Color Amber = Color.Hex(0xFFB62E);
    public static readonly Color Green = Color.Hex(0x35C46A);
    public static readonly Color Red = Color.Hex(0xE5404A);
    public static readonly Color Cyan = Color.Hex(0x36C5F0);
    public static readonly Color Violet = Color.Hex(0x9B6BFF);
    public static readonly Color Pink = Color.Hex(0xF0567A);

    /// <summary>The colour at the bottom of a window, for fading its content out.</summary>
    public static readonly Color WindowFoot = Color.Hex(0x0A1120);

    /// <summary>Dims what is under a window or a popup.</summary>
    public static readonly Color Scrim = Ink.WithAlpha(0.78f);

    private static readonly Color[] TierColors = [Cyan, Green, Amber, Pink, Violet];

    /// <param name="tier">From 1 to 5.</param>
    public static Color Tier(int tier) => TierColors[Math.Clamp(tier, 1, TierColors.Length) - 1];
}
