/*
 * Turns a car into one text record and back. Save writes the text of GetSaveString under the car's
 * key, and Load passes the stored text through Read to LoadFromString. That method finds fields by
 * position, so its indexes, FieldCount and the order in GetSaveString must change together. Lists
 * inside a field use the comma, so an owned id can't contain one.
 */
using System.Text;

namespace Vantor.Game.Profile;

public sealed partial class PlayerCar
{
    public const char SaveSeparator = ';';
    public const char UpgradeSaveSeparator = ',';
    public const string BasePrefsKey = "PC_";
    public const int SaveVersion = 1;

    private const string PlateKeyPrefix = "Plate_";
    private const int FieldCount = 12;

    public PlayerCar()
    {
    }

    /// <summary>Each owned car's record, and the text on its plate.</summary>
    internal static IReadOnlyList<SavedRecord> SavedRecords { get; } =
    [
        new(BasePrefsKey, (key, text) => Read(key[BasePrefsKey.Length..], text), IsKeyPrefix: true),
        SavedRecord.Text(PlateKeyPrefix, isKeyPrefix: true),
    ];

    /// <summary>The car of a record, which throws when it is damaged; without a record, a stock car of that id.</summary>
    public PlayerCar(string? saveString, string id = "") => LoadFromString(saveString, id);

    public static string GetPrefsKey(string id) => BasePrefsKey + id;

    /// <summary>The saved car of that id, or a stock one when its record is missing or damaged.</summary>
    public static PlayerCar Load(string id)
    {
        // The stock car stays unless Read returns, since a throw comes before the assignment. The
        // plate is read afterwards, so it survives a damaged record.
        var car = new PlayerCar(null, id);
        SaveManager.Instance.ReadRecord(GetPrefsKey(id), text => car = Read(id, text));
        car.customPlateText = SaveManager.Instance.GetString(PlateKeyPrefix + id);
        return car;
    }

    /// <summary>The car of a record, which throws when the record is empty, damaged or of another car.</summary>
    private static PlayerCar Read(string id, string text)
    {
        // Checked first, because the constructor takes empty text as no record and would return a
        // stock car.
        RecordText.Require(text.Length > 0, "It is empty.");
        var saved = new PlayerCar(text, id);
        // Save builds its key from carId, so a car with another id would later be written over
        // that car's record.
        RecordText.Require(saved.carId == id, $"It describes car {saved.carId}.");
        return saved;
    }

    public string GetPrefsKey() => GetPrefsKey(carId);

    public void Save(bool force = false)
    {
        if (!hasChanges && !force)
            return;
        SaveManager.Instance.SetString(GetPrefsKey(), GetSaveString());
        hasChanges = false;
    }

    /// <summary>
    /// The delivery date is written only while it lies ahead; otherwise the field is 0, which
    /// loading takes as no delivery.
    /// </summary>
    public string GetSaveString() => RecordText.Join(
        SaveSeparator,
        SaveVersion,
        carId,
        RecordText.Flag(owned),
        currentColorId,
        AppendUpgradeStatuses(new StringBuilder()),
        IsBeingDelivered ? deliveryDate.Ticks : 0,
        currentDecalId,
        string.Join(UpgradeSaveSeparator, ownedDecals),
        currentDecalColorId,
        string.Join(UpgradeSaveSeparator, ownedPartGroups),
        currentPartGroupId,
        bestTime.ToSaveString());

    /// <summary>
    /// Splitting an empty text would give one empty id instead of none.
    /// </summary>
    private static List<string> SplitList(string text) => text.Length == 0 ? [] : [.. text.Split(UpgradeSaveSeparator)];

    private StringBuilder AppendUpgradeStatuses(StringBuilder builder)
    {
        foreach (UpgradeType type in UpgradeTypes)
        {
            if (builder.Length > 0)
                builder.Append(UpgradeSaveSeparator);
            // Types numbered 0 and 1 give "0,a,1,b", which loading cuts into pairs, so a status's
            // text must hold no comma.
            upgradeStatuses[type].AppendTo(builder.Append((int)type).Append(UpgradeSaveSeparator));
        }

        return builder;
    }

    private void LoadFromString(string? text, string id)
    {
        if (string.IsNullOrEmpty(text))
        {
            if (id.Length > 0)
                (owned, carId) = (true, id);
            return;
        }

        string[] fields = RecordText.Split(text, SaveSeparator, FieldCount);
        carId = fields[1];
        owned = fields[2] == "1";
        currentColorId = RecordText.ToInt(fields[3]);
        LoadUpgradeStatuses(fields[4]);
        if (fields[5] != "0")
        {
            deliveryDate = new DateTime(RecordText.ToLong(fields[5]));
            // A date already past is cleared here and marks the car as new; hasChanges then lets
            // even an unforced save store that.
            isNew = reportToAnalytics = RecordOwnArrival(Clock.Now);
            hasChanges |= isNew;
        }

        currentDecalId = fields[6];
        ownedDecals = SplitList(fields[7]);
        currentDecalColorId = RecordText.ToInt(fields[8]);
        ownedPartGroups = SplitList(fields[9]);
        currentPartGroupId = fields[10];
        bestTime = new BestTimePair(fields[11]);
    }

    private void LoadUpgradeStatuses(string text)
    {
        foreach (string[] pair in text.Split(UpgradeSaveSeparator).Chunk(2))
        {
            // A type number that isn't known is skipped, and a type missing from the record keeps
            // its stock status.
            if (!upgradeStatuses.TryGetValue((UpgradeType)RecordText.ToInt(pair[0]), out var status))
                continue;
            hasChanges |= status.Load(pair[1]);
            RecordText.Require(
                status is { UnlockedLevel: >= 0 and <= MaxStage, UsedLevel: >= 0 and <= MaxStage }, "A stage is out of range.");
        }
    }
}
