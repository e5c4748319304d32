namespace Vantor.Content;

/// <summary>Makes all of the game's content known to the engine.</summary>
public static class GameContent
{
    public const string FirstScene = "Loader";

    public static void Register() => RegisterModulesOf(typeof(GameContent));

    /// <summary>Registers every module in the assembly that holds <paramref name="anchor"/>.</summary>
    public static void RegisterModulesOf(Type anchor)
    {
        IEnumerable<Type> modules =
            anchor.Assembly.GetTypes().Where(type => type.IsClass && type.IsAssignableTo(typeof(IContentModule)));
        foreach (Type module in modules.OrderBy(type => type.FullName, StringComparer.Ordinal))
        {
            ((IContentModule)Activator.CreateInstance(module, nonPublic: true)!).Register();
        }
    }
}
