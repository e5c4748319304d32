namespace Vantor.Desktop.Rendering;

/// <summary>Something that the driver holds for the game.</summary>
internal interface IGpuCopy : IDisposable
{
    /// <summary>What it takes of the driver's memory, as far as the game can know.</summary>
    long Bytes { get; }
}
