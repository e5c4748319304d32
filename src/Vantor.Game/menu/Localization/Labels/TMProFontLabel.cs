using Quelt.Localization.Support;

namespace Quelt.Localization;

/// <summary>A font label that keeps its text's own weight, unless the language brings a font that it needs instead.</summary>
public sealed class TMProFontLabel : FontLabel
{
    protected override Font LanguageFont => TMProFontKeeper.Current ?? Display.Font;
}
