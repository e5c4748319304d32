namespace Vantor.Game.Data;

/// <summary>One chase of the daily chain. The player is lent a police car that drives like the opponent's.</summary>
public sealed class DailyRaceData : RaceData
{
    public int day;
    public int cooldownSeconds;
    public string carModelOverride = "Police_1";
    public string carNameOverride = "";

    /// <summary>The opponent's portrait, counted from 0.</summary>
    public int criminalPicIndex;

    public int id_decal_player;
    public int id_color_player;
    public int car_decal_color_id_player;

    public override RaceVariant Variant => RaceVariant.Daily;

    public override bool IsCarValid(CarParams carParams) => true;
}
