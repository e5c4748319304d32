using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots;

/// <summary>The window in which a new player chooses a name.</summary>
internal sealed class NameTour : Tour
{
    public override PlaythroughOptions Options =>
        new() { Settings = """{ "remoteValues": { "privacy_policy_window": "normal" } }""" };

    public override void Run(Playthrough game) => game.StartToMenu().WaitSeconds(1).Snap("window");
}
