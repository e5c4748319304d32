namespace Vantor.Platform;

/// <summary>What the local ad network shows in place of a full-screen ad.</summary>
public interface IAdCard
{
    const string TemplatePath = "Prefabs/Platform/AdCard";

    /// <summary>Runs the countdown and reports, exactly once, whether it had ended when the card was closed.</summary>
    void Play(AdFormat format, Action<bool> closed);
}
