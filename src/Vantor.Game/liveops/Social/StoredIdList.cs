namespace Vantor.Game.LiveOps;

/// <summary>A preference that holds friends' or requests' ids, each followed by a bar.</summary>
internal readonly struct StoredIdList(string key)
{
    private const char Terminator = '|';

    public string Text => Preferences.GetString(key, "");

    public string[] Ids => Text.Split(Terminator, StringSplitOptions.RemoveEmptyEntries);

    public static string Join(IEnumerable<string> ids) => string.Concat(ids.Select(id => id + Terminator));

    /// <summary>Searches the text, so a part of a stored id is found as well.</summary>
    public bool Contains(string id) => Text.Contains(id, StringComparison.Ordinal);

    /// <summary>False when the list holds the id already.</summary>
    public bool Add(string id)
    {
        if (Contains(id))
            return false;

        Store(Text + id + Terminator);
        return true;
    }

    public void Remove(string id) => Store(Join(Ids.Where(stored => stored != id)));

    public void Clear() => Store("");

    public void Store(string text)
    {
        Preferences.SetString(key, text);
        Preferences.Flush();
    }
}
