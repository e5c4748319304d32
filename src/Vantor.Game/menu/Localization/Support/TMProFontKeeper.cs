namespace Quelt.Localization.Support;

/// <summary>Holds the font that replaces the theme's on every label, for a script that the theme's fonts lack.</summary>
public sealed class TMProFontKeeper : CustomFontKeeper
{
    public const string NameKey = "tmpro";

    /// <summary>The font of the registered keeper, if it holds one.</summary>
    public static Font? Current => LocalizationManager.GetFontKeeper<TMProFontKeeper>(NameKey)?.Font;

    public override string Name => NameKey;

    public Font? Font { get; private set; }

    public override void LoadFont(string path) => Font = Resources.Load<Font>(path);

    public override void UnloadAllFonts() => Font = null;
}
