namespace Vantor.Game.Career;

/// <summary>The stop between a boss race and the menu: brings the services up and moves on at once.</summary>
public sealed class BossMenuLoader : Component
{
    public const string SceneName = "AfterBossLoader";

    public static string GetTag() => "[BossMenuLoader] ";

    protected override void OnCreate()
    {
        Global.Init();
        Global.LateInit();
        App.TargetFrameRate = 60;
        Stage.Load("Menu");
    }
}
