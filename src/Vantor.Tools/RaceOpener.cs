using Vantor.Content;
using Vantor.Content.RaceScene;

namespace Vantor.Tools;

/// <summary>Opens the race scene with the test race, by way of the loading view, since only that places the ramps.</summary>
internal sealed class RaceOpener : IContentModule
{
    public void Register() => OpenCommand.RegisterOpener(RaceLoader.RaceSceneName, Open);

    public static void Open()
    {
        FirebaseHelper.InitConfigDefaults();
        Global.Init();
        Global.LateInit();
        DebugRaceAsset test = RaceSceneContent.TestRace();
        Race.SetDebug(test.CreateRaceData(), test.playerCarParams.Clone());
        RaceLoader.LoadMap(0, "1;2;3");
    }
}
