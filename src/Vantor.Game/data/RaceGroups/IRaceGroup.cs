/*
 * Lets callers handle groups without knowing their race type; RaceGroup implements it and exposes
 * its typed races as plain RaceData.
 */
namespace Vantor.Game.Data;

/// <summary>A race group, whatever its kind of race.</summary>
public interface IRaceGroup
{
    int Tier { get; }

    RaceVariant Variant { get; }

    string MapPicId { get; }

    string MapNameId { get; }

    bool IsUnlocked { get; set; }

    IReadOnlyList<RaceData> Races { get; }

    RaceData GetCurrentRace();

    string GetCurrentNameId();

    void Setup(int tier);

    bool CanRace();

    string GetSaveString();

    void LoadFromString(string savedString);
}
