namespace Vantor.Platform;

/// <summary>What the device says about itself.</summary>
public interface IDeviceInfo
{
    string Model { get; }

    /// <summary>Language and region, as in "en-GB".</summary>
    string Locale { get; }

    /// <summary>The screen's dots per inch, or 0 when they are not known.</summary>
    float Dpi { get; }

    bool SupportsShadows { get; }
}
