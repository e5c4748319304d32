using System.Collections.Concurrent;

namespace Vantor.Engine.Storage;

/// <summary>
/// Named resources, made at first use and then shared. Besides what is registered, the content folder gives a
/// <see cref="Sprite"/> or <see cref="Texture"/> for each "art/&lt;path&gt;.svg", and a string for each
/// "&lt;path&gt;.json", ".xml" or ".txt". Safe on any thread.
/// </summary>
public static class Resources
{
    private static readonly string[] TextExtensions = [".json", ".xml", ".txt"];
    private static readonly ConcurrentDictionary<(Type, string), Lazy<object?>> Entries = [];

    /// <summary>Registers a resource under its type and path, in place of any earlier one.</summary>
    public static void Register<T>(string path, Func<T> make) where T : class => Entries[(typeof(T), path)] = new(make);

    /// <summary>The resource, or null when there is none of that type at the path.</summary>
    public static T? Load<T>(string path) where T : class =>
        typeof(T) == typeof(string) && !Entries.ContainsKey((typeof(T), path))
            ? ReadText(path) as T
            : (T?)Entries.GetOrAdd((typeof(T), path), static key => new(() => FromArt(key.Item1, key.Item2))).Value;

    /// <summary>
    /// Whether there is a resource of that type at the path: one registered or made, or for a picture its art in the content
    /// folder. It makes none, so a picture is not drawn to be found.
    /// </summary>
    public static bool Has<T>(string path) where T : class =>
        (Entries.TryGetValue((typeof(T), path), out var entry) && (!entry.IsValueCreated || entry.Value is not null))
        || ((typeof(T) == typeof(Sprite) || typeof(T) == typeof(Texture)) && File.Exists(ContentFile($"art/{path}.svg")));

    public static T Require<T>(string path) where T : class =>
        Load<T>(path) ?? throw new FileNotFoundException($"There is no {typeof(T).Name} resource '{path}'.");

    /// <summary>The paths of that type that were registered or asked for, in order.</summary>
    public static List<string> PathsOf<T>() =>
        [.. Entries.Keys.Where(key => key.Item1 == typeof(T)).Select(key => key.Item2).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Makes resources on another thread, so that their first use is no hitch. Their makers must touch no scene.
    /// </summary>
    public static void Warm<T>(params IEnumerable<string> paths) where T : class
    {
        string[] wanted = [.. paths];
        _ = Task.Run(() => Array.ForEach(wanted, static path => Log.Guard(path, static name => Load<T>(name))));
    }

    internal static void Clear() => Entries.Clear();

    private static string? ReadText(string path) =>
        TextExtensions.Select(extension => ContentFile(path + extension)).FirstOrDefault(File.Exists) is { } file
            ? File.ReadAllText(file)
            : null;

    private static object? FromArt(Type type, string path)
    {
        if (type == typeof(Texture))
        {
            return Load<Sprite>(path)?.ToTexture();
        }

        string file = ContentFile($"art/{path}.svg");
        return type == typeof(Sprite) && File.Exists(file) ? SvgArt.Load(path, file) : null;
    }

    private static string ContentFile(string path) => Path.Join(App.ContentFolder, path);
}
