/*
 * Derives the ad content filter and the two age tags from the player's age. SetAgeFilter compares
 * the age with the game's rating, takes the configured scenario for that relation, and turns the
 * age it selects into a filter, which is stored. The tags are instead worked out at each call,
 * from the stored age and the current configuration.
 */
namespace Quelt.Ads;

public static partial class AdHelper
{
    private const int NoTag = -1;
    private const int AgeOfUnknownScenario = 3;

    /// <summary>
    /// A rating that is not in the table counts as age 0, the same as "E".
    /// </summary>
    private static int RatingAge => AgeTagManager.esrbToAge.GetValueOrDefault(AdParameters.current.applicationContentRating);

    /// <summary>Stores the player's age, and the strictest ad rating that follows from it.</summary>
    public static void SetAgeFilter(DateTime birthDate)
    {
        int age = DateToAge(birthDate);
        AgeTagManager.SetAge(age);
        string relation = age.CompareTo(RatingAge) switch
        {
            < 0 => AgeTagConfig.BelowRating,
            0 => AgeTagConfig.AtRating,
            > 0 => AgeTagConfig.AboveRating,
        };
        // With the built-in scenarios and a game rated "T" (13), a player of 20 is above the
        // rating, so 13 is used and gives T; a player of 10 keeps 10 and gets PG.
        AdContentFilteringVal = AgeToAdmobFilter(AgeSelector(AgeTagManager.currentConfig.Scenarios[relation], age));
    }

    public static int DateToAge(DateTime date)
    {
        DateTime today = Clock.Today;
        // Month is compared before day. Born on 24 May 1998, a player is 2020 - 1998 - 1 = 21 on
        // 23 May 2020, and 22 a day later.
        bool birthdayIsToCome = (today.Month, today.Day).CompareTo((date.Month, date.Day)) < 0;
        return today.Year - date.Year - (birthdayIsToCome ? 1 : 0);
    }

    /// <summary>
    /// An unrecognised scenario gives age 3, which ends in the strictest filter, G.
    /// </summary>
    public static int AgeSelector(string scenario, int age) => scenario switch
    {
        AgeTagConfig.UserAge => age,
        AgeTagConfig.ContentRating => RatingAge,
        AgeTagConfig.CustomAge => AgeTagManager.currentConfig.DefaultAge,
        _ => AgeOfUnknownScenario,
    };

    public static AdContentFiltering AgeToAdmobFilter(int age) => age switch
    {
        <= 6 => AdContentFiltering.G,
        <= 11 => AdContentFiltering.PG,
        <= 15 => AdContentFiltering.T,
        _ => AdContentFiltering.MA,
    };

    /// <summary>
    /// The threshold is inclusive: at 13, a player of 13 gives true and one of 14 false.
    /// </summary>
    public static bool? GetTagForChildDirectedTreatmentVal() => AgeTag(AgeTagManager.currentConfig.TagForChildDirectedTreatment);

    public static bool? Gettag_for_under_age_of_consentVal() => AgeTag(AgeTagManager.currentConfig.tag_for_under_age_of_consent);

    // An unknown age is below every threshold, so it counts as a child's.
    private static bool? AgeTag(int highestAge) =>
        highestAge == NoTag || !AgeTagManager.currentConfig.SystemEnabled ? null : AgeTagManager.GetAge() <= highestAge;
}
