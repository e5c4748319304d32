namespace Vantor.Game.Racing;

/// <summary>Race models are also put on show in the menus, where their jump rig must keep still.</summary>
internal static class MenuScenes
{
    public static bool IsActive => Stage.ActiveScene.Name is "Menu" or "Menu2" or "Menu2NEW";
}
