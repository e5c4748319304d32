namespace Vantor.Game.Foundation;

/// <summary>The id under which stores and services know the game.</summary>
public static class AndroidBundleId
{
    public static string GetAndroidBindleId() => "com.queltapps.vantor";
}
