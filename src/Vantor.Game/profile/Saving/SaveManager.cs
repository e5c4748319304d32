using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Vantor.Game.Profile;

/// <summary>Holds the player's save as one dictionary of texts, and writes it two seconds after the first change.</summary>
public sealed class SaveManager : Component
{
    public const string PrefsKey = "Main";
    public const string SaveVersion = "1";

    private const string VersionKey = "version";
    private const float SaveDelaySeconds = 2;
    private const float Idle = -1;

    /// <summary>Lets the cloud copy be written although the game is still loading.</summary>
    public static bool isForcedDelayedSave;

    private static SaveManager? instance;

    /// <summary>The document's version, which loading does not look at.</summary>
    internal static SavedRecord SavedRecord { get; } = SavedRecord.Text(VersionKey);

    private Dictionary<string, string> save = [];
    private float timeUntilSave = Idle;
    private bool hasChanges;

    public static SaveManager Instance
    {
        get
        {
            Create();
            return instance;
        }
    }

    /// <summary>Holds the countdown where it is. Losing focus, pausing and quitting still write.</summary>
    public bool SuppressSaves { get; set; }

    public static string GetTag() => "[SaveManager] ";

    /// <summary>Would write the save out for a developer to read. The preferences file is readable JSON already.</summary>
    public void SavePrefsDebugFiles()
    {
    }

    [MemberNotNull(nameof(instance))]
    public static void Create()
    {
        if (instance is not null)
            return;
        instance = CreationHelper.SpawnScriptInstance<SaveManager>(PersistentAnchor.Get());
        instance.Init();
    }

    public void Init()
    {
        Enabled = false;
        Load();
    }

    public void Load()
    {
        string text = DistributedPrefs.GetString(PrefsKey, "");
        if (text.Length > 0)
            save = SaveDocument.Read(text);
    }

    [return: NotNullIfNotNull(nameof(defValue))]
    public string? GetString(string key, string? defValue = null) => save.GetValueOrDefault(key) ?? defValue;

    public void SetString(string key, string value)
    {
        save[key] = value;
        hasChanges = true;
        if (IsSaving())
            return;
        timeUntilSave = SaveDelaySeconds;
        Enabled = true;
    }

    /// <summary>A record that is one whole number; <paramref name="defValue"/> when it is absent or damaged.</summary>
    public int GetInt(string key, int defValue = 0)
    {
        int value = defValue;
        ReadRecord(key, text => value = RecordText.ToInt(text));
        return value;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Hands a record to <paramref name="parse"/>. False when it is absent, or damaged and now set aside.</summary>
    public bool ReadRecord(string key, Action<string> parse) => DamagedRecords.TryRead(key, GetString(key), parse);

    public bool IsSaving() => timeUntilSave > 0;

    public void Save(bool force)
    {
        if (!force && !hasChanges)
            return;
        save[VersionKey] = SaveVersion;
        DistributedPrefs.SetString(PrefsKey, SaveDocument.Write(save));
        timeUntilSave = Idle;
        Enabled = false;
        DistributedPrefs.Save();
    }

    public void ForceSave() => Save(force: true);

    public void ForceDelayedSave()
    {
        isForcedDelayedSave = true;
        this.Invoke(ForceSave, 0);
    }

    public void ForceLoadFromString(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        save = SaveDocument.Read(text);
        Save(force: true);
    }

    protected override void OnUpdate()
    {
        if (SuppressSaves || !IsSaving())
            return;
        timeUntilSave -= Time.Delta;
        if (timeUntilSave <= 0)
            Save(force: false);
    }

    protected override void OnPause(bool paused)
    {
        if (paused && !Global.PauseEventSuppressed())
            WriteAndFlush();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused && IsSaving())
            Save(force: false);
    }

    protected override void OnQuit() => WriteAndFlush();

    private void WriteAndFlush()
    {
        if (IsSaving())
            Save(force: false);
        else
            DistributedPrefs.Save();
    }
}
