namespace Quelt.Localization;

/// <summary>The localized label for a text that stands in the 3D world.</summary>
public sealed class TMLocalizedLabel : LocalizedLabel;
