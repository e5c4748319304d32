namespace Vantor.Engine.Audio;

/// <summary>An endless mono sound that is computed as it plays.</summary>
public interface ISoundStream
{
    /// <summary>Overwrites the buffer with the next samples. Called on the audio thread.</summary>
    void Fill(Span<float> samples);
}
