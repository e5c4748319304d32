namespace Quelt.Localization;

/// <summary>A label that shows the text of an id in the current language.</summary>
public interface ILocalizedLabel
{
    void Refresh(bool clearExplicit);

    /// <summary>Shows another id with the same parameters.</summary>
    void Refresh(string id);

    void Refresh(string id, string[]? locParams);

    void RefreshParams(string[]? locParams);

    /// <summary>Shows a text as it is, until an id or parameters are given again.</summary>
    void RefreshExplicit(string text);

    bool IsReferenceSizeMatched();

    void MatchReferenceSizeToCurrent();
}
