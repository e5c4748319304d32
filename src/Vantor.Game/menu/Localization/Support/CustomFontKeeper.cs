namespace Quelt.Localization.Support;

/// <summary>Loads and holds an extra font that the current language needs.</summary>
public abstract class CustomFontKeeper
{
    /// <summary>What language tables and font locators call this keeper.</summary>
    public abstract string Name { get; }

    /// <summary>A keeper of the class with that short or full name, or null when there is none.</summary>
    public static CustomFontKeeper? Create(string className)
    {
        Type? kind = typeof(CustomFontKeeper).Assembly.GetType(className)
            ?? typeof(CustomFontKeeper).Assembly.GetType($"{typeof(CustomFontKeeper).Namespace}.{className}");
        return kind is { IsAbstract: false } && kind.IsSubclassOf(typeof(CustomFontKeeper))
            ? (CustomFontKeeper?)Activator.CreateInstance(kind)
            : null;
    }

    public abstract void LoadFont(string path);

    public abstract void UnloadAllFonts();
}
