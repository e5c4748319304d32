/*
 * Builds the starter-pack button on the hub as a hidden tile plus a StarterPackButton component
 * that holds references to its parts. The goods' icons and text lines are made once at the centre,
 * and empty slot groups mark where they can go, so the component can arrange whichever goods the
 * pack has.
 */
using Vantor.Content.Career;

namespace Vantor.Content.LiveOps;

/// <summary>The hub's button for the current starter pack: its goods in a row, its time and its price.</summary>
internal static class StarterPackButtonLayout
{
    private const int SlotCount = 4;
    private const float SlideSeconds = 0.3f;
    private const float LineHeight = 24;

    public static StarterPackButton Build(MainPane hub)
    {
        // Top(0) gives a strip without height at the upper edge of the offer place, and Below
        // hangs a box of 212 from it. The tile's height thus does not depend on that of the place.
        Box place = HubLayout.OfferPlace.Top(0).Below(212, 0);
        SceneObject tile = Kit.Tile(hub.Owner, place, "StarterPack").Calls(hub, nameof(hub.ShowCurrentStarterPack))
            .Hidden().Owner;
        Box inside = place.Local.Inset(12, 8);
        Box title = inside.Top(28);
        Box icons = title.Below(56, 2);
        Box lines = icons.Below(3 * LineHeight, 4);
        Box footer = inside.Bottom(28);
        // This box and the line below are centred on zero, because the slots carry the positions.
        Box icon = Box.Sized(60, icons.Height);
        Box line = Box.Sized(lines.Width, LineHeight);
        TextStyle lineStyle = TextStyle.Note with { Wraps = false, Color = Theme.White };

        // The goods' icons lie as far as 50 behind their holders.
        SceneObject shelf = Kit.Group(tile, "Icons").AtDepth(-51);
        Kit.Fill(tile, place.Local, Shape.Outline, Theme.Violet);
        Kit.Label(tile, title, "starter_pack_label", TextStyle.Subheading.In(Theme.Amber));
        // The start position is the tile's own width plus two margins to the left of its target,
        // so it slides in from that side. Icon slots are 76 wide but only 62 apart, so neighbours
        // overlap by 14.
        var button = new StarterPackButton
        {
            Parent = tile,
            targetPos = place.Center,
            startPos = place.Moved(-place.Width - 2 * Theme.Margin, 0).Center,
            time = SlideSeconds,
            slot = [.. Enumerable.Range(0, SlotCount)
                .Select(i => Kit.Group(tile, lines.Top(LineHeight).Moved(0, -i * LineHeight), "Slot"))],
            slotIcon = [.. Enumerable.Range(0, SlotCount).Select(i => Kit.Group(shelf, icons.Left(76).Moved(i * 62, 0), "Slot"))],
            carIcon = Kit.Picture(tile, icon with { Width = 96 }, RewardArt.CoveredCar),
            softIcon = Kit.Picture(tile, icon, RewardArt.CashPile(3)).Owner,
            hardIcon = Kit.Picture(tile, icon, RewardArt.GoldPile(3)).Owner,
            fuelIcon = Kit.Picture(tile, icon, RewardArt.UnlimitedFuel).Owner,
            carName = Kit.Text(tile, line, "", lineStyle),
            softAmmount = Kit.Label(tile, line, "starter_pack_cash", lineStyle),
            hardAmmount = Kit.Label(tile, line, "starter_pack_gold", lineStyle),
            fuelItem = Kit.Label(tile, line, "starter_pack_fuel", lineStyle).Owner,
            timer = Kit.Text(tile, footer.Left(106), "", TextStyle.Caption.Left.In(Theme.White)),
            price = Kit.Text(tile, footer.CutLeft(106), "", TextStyle.SmallNumber.Right.In(Theme.Green)),
        };
        (button.carItem, button.softItem, button.hardItem) =
            (button.carName.Owner, button.softAmmount.Owner, button.hardAmmount.Owner);
        // The component sits on the hub and not on the tile, so the tile's being hidden does not
        // switch it off.
        return hub.Owner.Add(button);
    }
}
