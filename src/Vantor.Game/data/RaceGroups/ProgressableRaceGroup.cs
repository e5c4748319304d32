using System.Globalization;
using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>Races that are won one after another.</summary>
public class ProgressableRaceGroup<T> : RaceGroup<T>
    where T : ProgressableRaceData, new()
{
    public ProgressableRaceGroup() => mapPosition = new Vector2(200, -50);

    /// <summary>The number of races won.</summary>
    [XmlIgnore]
    public int CurrentStep { get; set; }

    public int MaxStep => races.Length;

    public float Progress => (float)CurrentStep / MaxStep;

    public override string DefaultNameId => "map_label_influence";

    public override string DefaultDescriptionId => "map_desc_influence";

    public override void Setup(int tier)
    {
        base.Setup(tier);
        foreach (var race in races)
            race.Progress = (float)race.step / MaxStep;
    }

    /// <summary>A completed group keeps showing its last race.</summary>
    public override T GetCurrentRace() => races[Math.Min(CurrentStep, MaxStep - 1)];

    public bool Advance()
    {
        if (IsCompleted())
            return false;

        CurrentStep++;
        return true;
    }

    public bool IsCompleted() => CurrentStep >= MaxStep;

    /// <summary>A single race is the placeholder of a group that the document doesn't fill.</summary>
    public override bool CanRace() => MaxStep > 1 && isUnlocked && !IsCompleted();

    public override string GetSaveString() => CurrentStep.ToString(CultureInfo.InvariantCulture);

    public override void LoadFromString(string savedString) => CurrentStep = ParseStep(savedString);

    public void SetDebugAlmostWon() => CurrentStep = MaxStep - 1;

    public string GetTag() => $"[ProgressableRaceGroup/{Variant}] ";
}
