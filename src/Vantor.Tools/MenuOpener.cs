using Vantor.Content;

namespace Vantor.Tools;

/// <summary>Opens the menu without the loading screen, which would have read the game data that its layouts show.</summary>
internal sealed class MenuOpener : IContentModule
{
    private const string Scene = "Menu";

    public void Register() => OpenCommand.RegisterOpener(Scene, () =>
    {
        FirebaseHelper.InitConfigDefaults();
        Global.Init();
        Stage.Load(Scene);
    });
}
