namespace Quelt.Localization;

/// <summary>Puts the current language's font on the text beside it.</summary>
public class FontLabel : Component, IFontLabel
{
    public TextRenderer Display => field ??= Owner.Require<TextRenderer>();

    protected virtual Font LanguageFont => LocalizationManager.CurrentFont ?? Font.Regular;

    public virtual void Refresh() => Display.Font = LanguageFont;

    public SceneObject GetTransform() => Owner;

    protected override void OnStart() => Refresh();
}
