/*
 * Hands the engine builders under fixed names: the menu scene to Stage, popup and list templates
 * to Template, inline pictures to Resources. PopupLayouts adds its own templates in the same pass.
 */
namespace Vantor.Content.Menu;

/// <summary>Registers the menu scene and the templates that every screen shares.</summary>
internal sealed class MenuContent : IContentModule
{
    /// <summary>The pictures behind the text tag "sprite=N".</summary>
    private static readonly (int Number, string Path)[] InlineSprites =
    [
        (33, "Sprites/Currency/cash"),
        (44, "Icons/timer"),
        (45, "Sprites/Currency/gold"),
        (46, "Sprites/Currency/fuel"),
        (47, "Sprites/Currency/gold"),
        (48, "Sprites/Currency/token"),
        (64, "Sprites/Currency/cash_padded"),
    ];

    public void Register()
    {
        Stage.Register(MenuControl.SceneName, MenuScene.Build);
        Template.Register(MenuSprites.TemplatePath, MenuSpritesTemplate.Build);
        Template.Register(ButtonListItem.TemplatePath, root => BuildListItem(root, Box.Sized(140, 140)));
        PopupLayouts.Register();
        foreach ((int number, string path) in InlineSprites)
        {
            // The lambda puts off Kit.Art until it is called, and captures the path of its own
            // round. Number 33 thus becomes InlineSpriteFolder followed by 33, and yields
            // "Sprites/Currency/cash".
            Resources.Register(TextRenderer.InlineSpriteFolder + number, () => Kit.Art(path));
        }
    }

    private static void BuildListItem(SceneObject root, Box size)
    {
        var item = Kit.ListTile<ButtonListItem>(root, size);
        item.iconRenderer = Kit.Picture(root, size.Inset(Theme.Gap));
    }
}
