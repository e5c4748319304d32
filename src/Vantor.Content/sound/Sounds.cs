/*
 * Holds the paths that join the two halves of the sound code. SoundRecipe.All pairs each constant
 * with a composer, SoundContent registers the clip under it, and SoundRigs and the templates ask
 * for the clip by the same constant. A new sound therefore needs a constant here and a recipe
 * there.
 */
namespace Vantor.Content.Sound;

/// <summary>The resource path of every sound.</summary>
public static class Sounds
{
    /// <summary>
    /// The nitro paths are taken from CarAudio, so that class and the recipes cannot drift apart.
    /// </summary>
    public const string ShortNitro = CarAudio.ShortNitroPath;
    public const string LongNitro = CarAudio.LongNitroPath;
    public const string Wheelspin = "Sounds/snd_wheelspin";
    public const string Braking = "Sounds/snd_braking";
    public const string GearShift = "Sounds/snd_gear_shift";
    public const string ExhaustPop = "Sounds/snd_exhaust_pop";
    public const string ExhaustCrackle = "Sounds/snd_exhaust_crackle";
    public const string LowBlip = "Sounds/snd_throttle_low";
    public const string HighBlip = "Sounds/snd_throttle_high";
    public const string Wind = "Sounds/snd_wind";
    public const string Touchdown = "Sounds/snd_touchdown";
    public const string PerfectLanding = "Sounds/snd_landing_perfect";
    /// <summary>
    /// The early and late landings share one composer and differ only in the pitch of the clank,
    /// 270 against 190.
    /// </summary>
    public const string EarlyLanding = "Sounds/snd_landing_early";
    public const string LateLanding = "Sounds/snd_landing_late";
    public const string PerfectTakeOff = "Sounds/snd_take_off_perfect";
    public const string EarlyTakeOff = "Sounds/snd_take_off_early";
    public const string LateTakeOff = "Sounds/snd_take_off_late";
    public const string FinishLine = "Sounds/snd_finish_line";
    public const string Siren = "Sounds/snd_siren";
    public const string Arrival = "Sounds/snd_arrival";

    public const string Countdown = "Sounds/snd_countdown";
    public const string CountdownGo = "Sounds/snd_countdown_go";
    public const string RaceWon = "Sounds/snd_race_won";
    public const string RaceLost = "Sounds/snd_race_lost";
    public const string Button = "Sounds/snd_button";
    public const string CoinsCounting = "Sounds/snd_coins_counting";
    public const string ResultsRoll = "Sounds/snd_results_roll";
    public const string CashRegister = "Sounds/snd_cash_register";
    public const string Gratification = "Sounds/snd_gratification";
    public const string Swish = "Sounds/snd_swish";
    public const string Woosh = "Sounds/snd_woosh";
    public const string WinImpact = "Sounds/snd_win_impact";

    /// <summary>
    /// The four sounds from here on are registered as loops, as are Wind and Siren above.
    /// </summary>
    public const string Harbour = "Sounds/snd_harbour";
    public const string Carrier = "Sounds/snd_carrier";
    public const string MenuMusic = "Sounds/snd_music_menu";
    public const string GarageMusic = "Sounds/snd_music_garage";
}
