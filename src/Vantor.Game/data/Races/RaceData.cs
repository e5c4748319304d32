using System.ComponentModel;
using System.Globalization;
using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>One race of the career, as the designers set it.</summary>
public class RaceData
{
    public const char TierSeparator = ';';
    public const int HighestTier = 5;

    public RaceDistance distance;

    /// <summary>None in a solo race.</summary>
    public Opponent? opponent = new();

    public Reward winReward;
    public Reward loseReward;
    [DefaultValue("")] public string nameId = "";
    [DefaultValue("")] public string descriptionId = "";

    /// <summary>The car tiers admitted, such as "2;3". Nothing admits every tier.</summary>
    public string? allowedTiers;

    public int fuelCost = 1;
    public string? customRewards;
    public int idealStartCashBonus;

    /// <summary>Paid for each perfect jump.</summary>
    public int idealShiftCashBonus;

    /// <summary>The ramps on the track, such as "1;2;3".</summary>
    public string RampID = "";

    /// <summary>The opponent's quarter-mile time in milliseconds, whatever the distance. It grades the difficulty.</summary>
    public int targetTime;

    /// <summary>The tier whose scenery is shown in place of the race's own.</summary>
    public int? mapTierOverride;

    private string defaultNameId = "";
    private string defaultDescId = "";

    [XmlIgnore]
    public int Tier { get; set; }

    public string NameId => string.IsNullOrEmpty(nameId) ? defaultNameId : nameId;

    public string DescriptionId => string.IsNullOrEmpty(descriptionId) ? defaultDescId : descriptionId;

    public virtual int DifficultyRating => opponent?.rating ?? 0;

    public virtual RaceVariant Variant => RaceVariant.Influence;

    public void SetDefaultStrings(string nameId, string descId) => (defaultNameId, defaultDescId) = (nameId, descId);

    public bool IsTierAllowed(string tier) => string.IsNullOrEmpty(allowedTiers) || allowedTiers.Contains(tier);

    public virtual bool IsCarValid(CarParams carParams) =>
        IsTierAllowed(carParams.Data.tier.ToString(CultureInfo.InvariantCulture));

    public virtual int GetHighestAllowedCarTier() =>
        string.IsNullOrEmpty(allowedTiers) ? HighestTier : Helper.ParseStringToIntArray(allowedTiers, TierSeparator).Max();

    public virtual Opponent? GetOpponent() => opponent;

    /// <summary>A copy with an opponent of its own.</summary>
    public RaceData Clone()
    {
        var copy = (RaceData)MemberwiseClone();
        copy.opponent = opponent?.Clone();
        return copy;
    }

    public T Clone<T>() where T : RaceData => (T)Clone();

    public override string ToString() => $"[RaceData: distance={distance}, Tier={Tier}, Variant={Variant}]";
}
