namespace Vantor.Content.RaceScene;

/// <summary>The HUD's pictures, which are drawn at the size at which they are shown.</summary>
internal static class HudArt
{
    public static Sprite Get(string name) => Kit.Art("Sprites/Hud/" + name);

    public static SpriteRenderer Add(SceneObject parent, Box at, string name, Color? tint = null) =>
        Kit.Group(parent, at, name).Add(new SpriteRenderer { Sprite = Get(name), Color = tint ?? Color.White });

    public static SpriteRenderer Add(SceneObject parent, string name, Color? tint = null) => Add(parent, default, name, tint);

    /// <summary>A ring gauge that runs clockwise between two shares of a full turn, counted from the bottom.</summary>
    public static CircularColoredBar Gauge(SceneObject parent, float radius, float thickness, float from, float to)
    {
        SpriteRenderer ring = Kit.Fill(parent, Box.Sized(2 * radius, 2 * radius), Shape.Solid).Named("Gauge");
        ring.Material = new Material("gauge");
        ring.Material.Set("_InnerRadius", 1 - thickness / radius);
        return ring.Owner.Add(new CircularColoredBar { pic = ring, baseStart = from, baseEnd = to });
    }

    /// <summary>One of the kit's buttons, for the race scene's fingers.</summary>
    public static RaceUIButton Button(
        SceneObject parent, Box box, string? labelId, ButtonStyle style, Component target, string method)
    {
        SceneObject owner = Kit.Blocker(parent, box, labelId ?? method);
        owner.Add(new SpriteRenderer { Sprite = Kit.Art("Kit/button_" + style.ToString().ToLowerInvariant()), Size = box.Size });
        if (labelId is not null)
        {
            Kit.Label(owner, box.Local.Inset(20, 2).Moved(0, 2), labelId, TextStyle.Button);
        }

        return owner.Add(new RaceUIButton { control = target, methodToCall = method });
    }

    /// <summary>A key cap with a word on it in the player's language.</summary>
    public static void WordKey(SceneObject parent, Box box, string legendId) =>
        Kit.Label(Kit.KeyCap(parent, box, ""), box.Local.Moved(0, 2), legendId, TextStyle.Caption.In(Theme.Ink));
}
