namespace Vantor.Game.Foundation;

/// <summary>Flags as they are written in records and events.</summary>
public static class BoolExtensions
{
    public static int ToBit(this bool boolean) => boolean ? 1 : 0;

    public static string ToBitString(this bool boolean) => boolean ? "1" : "0";

    public static string ToYesNoString(this bool boolean) => boolean ? "YES" : "NO";
}
