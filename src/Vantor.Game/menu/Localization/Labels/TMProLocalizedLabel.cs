using Quelt.Localization.Support;

namespace Quelt.Localization;

/// <summary>The label of nearly every screen. It keeps its text's weight, and without a box also its size.</summary>
public sealed class TMProLocalizedLabel : LocalizedLabel
{
    protected override Font LanguageFont => TMProFontKeeper.Current ?? Display.Font;

    protected override string MissingText => LocalizationManager.NoStringPlaceholder;

    protected override bool SetsFontSize => Display.Box != Vector2.Zero;

    public override string GetTag() => "[TMProLocalizedLabel] ";
}
