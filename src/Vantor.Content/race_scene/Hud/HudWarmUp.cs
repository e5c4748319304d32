using Vantor.Content.Meshes;

namespace Vantor.Content.RaceScene;

/// <summary>Draws the HUD's later pictures, too faintly to see, behind the loading view: their first drawing is slow.</summary>
internal static class HudWarmUp
{
    private const float Faint = 0.002f;
    private const float Seconds = 0.9f;

    /// <summary>Vector art is drawn anew at every half octave of its size, so these cover a count as it doubles.</summary>
    private static readonly float[] GrowingScales = [0.55f, 0.7f, 0.9f, 1.1f];

    public static void Add(SceneObject root, RaceUI hud)
    {
        SceneObject sheet = Kit.Group(root, "WarmUp");
        sheet.Opacity = Faint;
        sheet.Destroy(Seconds);
        ShaderRehearsal.Add(sheet, "particle");

        Draw(sheet, [1], hud.throttle.pressedSprite, hud.nitroButton.pressedSprite, hud.nitroButton.inactiveSprite);
        Draw(sheet, [1], [.. hud.gearUp.releasedSprites, .. hud.gearUp.pressedSprites, .. hud.gearUp.glowSprites]);
        Draw(sheet, [1], hud.launch.noPressedRedSprite, hud.launch.noPressedGreenSprite, HudArt.Get("timing_glow"));
        Draw(sheet, [0.9f], hud.launch.pressedRedSprite, hud.launch.pressedGreenSprite);
        Draw(sheet, [0.7f, 1], HudArt.Get("verdict_streak"), HudArt.Get("verdict_lines"));
        Draw(sheet, GrowingScales, HudArt.Get("count_ring"), HudArt.Get("finish_flag"), Kit.Art("Kit/slab"));
    }

    private static void Draw(SceneObject sheet, float[] scales, params Sprite?[] sprites)
    {
        foreach (Sprite? sprite in sprites)
        {
            foreach (float scale in scales)
            {
                new SceneObject("Picture", sheet) { LocalScale = new Vector3(scale) }.Add(new SpriteRenderer { Sprite = sprite });
            }
        }
    }
}
