/*
 * Writes a car's name and rating, and optionally its best time, into the row's displays; the
 * shorter Set leaves the time display untouched.
 */
namespace Vantor.Game.Career;

/// <summary>A row of the profile's car list.</summary>
public sealed class ProfileCarItem : Component
{
    public TextRenderer nameDisplay = null!;
    public TextRenderer ratingDisplay = null!;
    public TextRenderer bestTimeDisplay = null!;

    public void Set(string name, string rating)
    {
        nameDisplay.Text = name;
        ratingDisplay.Text = rating;
    }

    public void Set(string name, string rating, string bestTime)
    {
        Set(name, rating);
        bestTimeDisplay.Text = bestTime;
    }
}
