namespace Quelt.Localization;

/// <summary>A label that follows the current language's font.</summary>
public interface IFontLabel
{
    void Refresh();

    SceneObject GetTransform();
}
