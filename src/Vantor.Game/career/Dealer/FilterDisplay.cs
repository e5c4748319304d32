namespace Vantor.Game.Career;

/// <summary>The hint under the dealer's ring that says which cars a click will show.</summary>
public sealed class FilterDisplay : Component
{
    public TMProLocalizedLabel label = null!;

    public void SetFilter(CarFilterType type, string id)
    {
        if (type == CarFilterType.Manufacturer)
        {
            label.Refresh("dealer_tap_to_see_cars_manu", [id]);
        }
        else if (type == CarFilterType.Tier)
        {
            label.Refresh("dealer_tap_to_see_cars_tier", [id.Length > 1 ? id[1..2] : id]);
        }
    }

    public void SetActive(bool active) => Owner.SetActive(active);
}
