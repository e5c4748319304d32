namespace Vantor.Game.Foundation;

/// <summary>The installed game's version code. On the desktop the build itself knows it, so there is nobody to ask.</summary>
public static class VersionChecker
{
    public static int GetBundleVersionCode() => BuildInfo.VersionCode;
}
