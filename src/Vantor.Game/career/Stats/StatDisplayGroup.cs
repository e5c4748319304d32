/*
 * Passes a car's figures on to four stat displays and an optional rating display. SetBoundsForTier
 * has to come before Set, because a bar is worked out from the bounds at the moment its value is
 * set, and new bounds alone do not redraw it.
 */
namespace Vantor.Game.Career;

/// <summary>The four shown stats of a car and its rating, with the bars scaled to the car's tier.</summary>
public sealed class StatDisplayGroup : Component
{
    public StatDisplay power = null!;
    public StatDisplay weight = null!;
    public StatDisplay grip = null!;
    public StatDisplay gearbox = null!;
    /// <summary>
    /// May be null on a panel that shows no rating; the rating methods then do nothing.
    /// </summary>
    public RatingDisplay? ratingDisplay;

    /// <summary>One entry a tier.</summary>
    public static IReadOnlyList<StatDisplayBounds> Bounds { get; } =
    [
        new(220, 390, 2250, 4000, 2250, 13000, 0, 550),
        new(280, 515, 2250, 3500, 2800, 13000, 0, 690),
        new(435, 740, 2100, 3600, 3800, 16000, 150, 690),
        new(590, 920, 2300, 4000, 6900, 27000, 100, 690),
        new(950, 2050, 2300, 4000, 11000, 93230, 0, 700),
    ];

    public void SetBoundsForTier(int tier)
    {
        // Tiers count from 1 and the list from 0, so tier 3 reads index 2 and scales power from
        // 435 to 740. A tier outside the list, such as 0 or 6, finds nothing and leaves the
        // previous bounds in place.
        if (Bounds.ElementAtOrDefault(tier - 1) is { } bounds)
        {
            power.SetBounds(bounds.powerMin, bounds.powerMax);
            weight.SetBounds(bounds.weightMin, bounds.weightMax);
            grip.SetBounds(bounds.gripMin, bounds.gripMax);
            gearbox.SetBounds(bounds.gearboxMin, bounds.gearboxMax);
        }
    }

    public void Set(StatGroup stats)
    {
        power.Set(stats.power);
        weight.Set(stats.weight);
        grip.Set(stats.grip);
        gearbox.Set(stats.gearbox);
    }

    /// <summary>
    /// Needs displays of the changeable kind: the plain StatDisplay ignores this two-value call
    /// altogether, so even its current value would not be updated.
    /// </summary>
    public void Set(StatGroup stats, StatGroup change)
    {
        power.Set(stats.power, change.power);
        weight.Set(stats.weight, change.weight);
        grip.Set(stats.grip, change.grip);
        gearbox.Set(stats.gearbox, change.gearbox);
    }

    public void SetRating(int rating) => ratingDisplay?.Set(rating);

    public void SetRating(int oldRating, int newRating) => ratingDisplay?.Set(oldRating, newRating);

    public void SetRatingAnimated(int ratingFrom, int ratingTo) => ratingDisplay?.SetAnimated(ratingFrom, ratingTo);

    public void SetRatingAnimated(int ratingFrom, int ratingTo, int ratingNew) =>
        ratingDisplay?.SetAnimated(ratingFrom, ratingTo, ratingNew);

    public void SetActive(bool active) => Owner.SetActive(active);

    /// <summary>The values at which the bars of one tier are empty and full.</summary>
    public sealed record StatDisplayBounds(
        int powerMin, int powerMax, int weightMin, int weightMax, int gripMin, int gripMax, int gearboxMin, int gearboxMax);
}
