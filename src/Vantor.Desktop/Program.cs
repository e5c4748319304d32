using Vantor.Content;
using Vantor.Desktop;

return DesktopGame.Run(DataFolder.ForPlayer, isDeveloperHost: false, () =>
{
    GameContent.Register();
    Stage.Load(GameContent.FirstScene);
});
