namespace Vantor.Engine.Graphics;

/// <summary>What the host's renderer can afford.</summary>
public static class GraphicsQuality
{
    /// <summary>True when there is no graphics card, whatever quality was asked for.</summary>
    public static bool IsSoftware { get; set; }

    /// <summary>True on a software renderer, where shaders are also compiled with LOW_QUALITY defined.</summary>
    public static bool IsLow { get; set; }

    /// <summary>The most costly level of shader that a scene allows. Each of the game's shaders has only one.</summary>
    public static int MaxShaderLevel { get; set; } = int.MaxValue;
}
