namespace Quelt.Localization;

/// <summary>The device languages that have an id of their own.</summary>
public enum SystemLanguage
{
    /// <summary>The device did not say.</summary>
    Unknown,

    /// <summary>A language that is not in this list.</summary>
    Other,
    Arabic,
    Chinese,
    Danish,
    Dutch,
    English,
    French,
    German,
    Hungarian,
    Indonesian,
    Italian,
    Japanese,
    Korean,
    Polish,
    Portuguese,
    Russian,
    Spanish,
    Thai,
    Turkish,
    Vietnamese,
}
