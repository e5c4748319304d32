namespace Quelt.Localization;

/// <summary>The font label for a text that stands in the 3D world.</summary>
public sealed class TMFontLabel : FontLabel;
