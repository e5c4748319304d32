/*
 * Starts the game on the player's own folder, with crash reports running before content is
 * registered.
 */
using Vantor.Content;
using Vantor.Desktop;
using Vantor.Platform;

return DesktopGame.Run(DataFolder.ForPlayer, isDeveloperHost: false, () =>
{
    PlatformServices.CrashReports.Start();
    GameContent.Register();
    Stage.Load(GameContent.FirstScene);
});
