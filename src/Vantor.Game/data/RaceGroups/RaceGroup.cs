using System.Globalization;
using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>The races of one kind in one tier: one pin on the career map.</summary>
public class RaceGroup<T> : IRaceGroup
    where T : RaceData, new()
{
    [XmlArrayItem("race")]
    public T[] races = [new()];

    public string mapPicId = "";
    public Vector2 mapPosition;
    public float mapScale = 1;

    /// <summary>Cleared while the tutorial keeps the group closed.</summary>
    [XmlIgnore] public bool isUnlocked = true;

    /// <summary>Only carried by the document; the player's progress is in the save.</summary>
    public bool isBeaten;

    private bool isSetup;

    [XmlIgnore]
    public int Tier { get; set; }

    public virtual string MapPicId => mapPicId;

    public virtual string DefaultNameId => "map_label_default";

    public virtual string DefaultDescriptionId => "map_description_default";

    public string MapNameId => DefaultNameId + "_maponly";

    public RaceVariant Variant => races is [{ } first, ..] ? first.Variant : RaceVariant.Influence;

    IReadOnlyList<RaceData> IRaceGroup.Races => races;

    bool IRaceGroup.IsUnlocked
    {
        get => isUnlocked;
        set => isUnlocked = value;
    }

    public virtual T GetCurrentRace() => races[0];

    public virtual string GetCurrentNameId() => GetCurrentRace().NameId;

    public virtual void Setup(int tier)
    {
        if (isSetup)
            return;

        isSetup = true;
        Tier = tier;
        foreach (var race in races)
        {
            race.Tier = tier;
            race.SetDefaultStrings(DefaultNameId, DefaultDescriptionId);
        }
    }

    public virtual bool CanRace() => isUnlocked;

    public virtual string GetSaveString() => "";

    public virtual void LoadFromString(string savedString)
    {
    }

    RaceData IRaceGroup.GetCurrentRace() => GetCurrentRace();

    /// <exception cref="FormatException">The text is not a number of races won.</exception>
    protected static int ParseStep(string savedString) => int.Parse(savedString, NumberStyles.None, CultureInfo.InvariantCulture);
}
