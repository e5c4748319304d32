using System.Xml.Serialization;

namespace Vantor.Game.Racing;

/// <summary>Whom a race is against: a car tuned to a target time, and the looks and name drawn for the occasion.</summary>
public sealed class Opponent
{
    /// <summary>The rating that the car's power is adjusted towards; 0 leaves it alone.</summary>
    public int rating;

    public CarParams carParams = null!;

    /// <summary>The share of the stock engine's power that is kept.</summary>
    public int baseEngineMultPercent = 100;

    /// <summary>When empty, a name is drawn for each race.</summary>
    public string name = "";

    [XmlIgnore] public CarColorPreset currentColor = null!;
    [XmlIgnore] public string currentDecal = null!;
    [XmlIgnore] public string currentName = null!;

    /// <summary>Whether <see cref="replayInputFrames"/> drive the car, in place of the rule-based driver.</summary>
    [XmlIgnore] public bool useReplay;

    [XmlIgnore] public CarInputFrame[] replayInputFrames = [];

    public string Name => string.IsNullOrEmpty(name) ? currentName : name;

    public void RefreshColor() => currentColor = carParams.GetColor();

    public void RefreshDecal() => currentDecal = carParams.GetDecalId();

    public void RefreshName() => currentName = GameData.instance.opponentNames.GetRandom();

    public StatGroup GetStats() => carParams.WithEngineShare(carParams.Stats, baseEngineMultPercent);

    public StatGroup GetStats(UpgradeVals upgradeLevelsOverride) =>
        carParams.WithEngineShare(carParams.Data.GetUpgradedStats(upgradeLevelsOverride), baseEngineMultPercent);

    public int GetPowerMultiplierPercent() => rating > 0 ? GameUtils.GetPowerMultiplierPercent(carParams.Rating, rating) : 100;

    /// <summary>The car as it races, with the opponent's tuning in it.</summary>
    public CarParams GetCarParams()
    {
        var tuned = carParams.Clone();
        tuned.baseEngineMultPercent = baseEngineMultPercent;
        tuned.powerMultPercent = GetPowerMultiplierPercent();
        return tuned;
    }

    public CarEngineParams GetEngineParams() => carParams.GetEngineParams(GetPowerMultiplierPercent(), baseEngineMultPercent);

    public int GetCarTier() => carParams.Data.tier;

    public Opponent Clone()
    {
        var copy = (Opponent)MemberwiseClone();
        copy.carParams = carParams?.Clone()!;
        return copy;
    }

    public override string ToString() =>
        $"[Opponent: rating={rating}, carParams={carParams}, baseEngineMultiplier={baseEngineMultPercent}, " +
        $"currentColor={currentColor}, currentDecal={currentDecal}, currentName={currentName}]";
}
