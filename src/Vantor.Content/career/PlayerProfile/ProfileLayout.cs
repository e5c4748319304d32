/*
 * Builds the profile pane: a name field, career figures and totals in one half, a row per tier in
 * the other. Texts without fixed content start empty and are stored in the pane or in each tier's
 * ProfileTierItem, which fill them later. BuildCard carves its half from both ends, and BuildTotal
 * and BuildRecord each make one tile.
 */
namespace Vantor.Content.Career;

/// <summary>The profile: the driver's card on the left, the records of the five tiers on the right.</summary>
internal static class ProfileLayout
{
    public const int MaxNameLength = PlayerData.LongestName;

    /// <summary>
    /// Sets both the number of rows and the tier numbers 1 to 5, each of which needs an icon_
    /// picture and a theme colour.
    /// </summary>
    private const int Tiers = 5;

    public static ProfilePane Build(SceneObject screens)
    {
        var pane = Kit.Pane<ProfilePane>(screens, PaneType.Profile, "hub_profile", backdrop: true);
        Box[] halves = Box.Body.Columns(2, Theme.Margin);
        BuildCard(pane, Kit.Section(pane.Owner, halves[0], "profile_driver"));
        Box[] rows = Kit.Section(pane.Owner, halves[1], "profile_records").Rows(Tiers);
        // The spread creates the rows at once and in order, so tierItems[0] is tier 1.
        pane.tierItems = [.. rows.Select((row, index) => BuildRecord(pane.Owner, row, index + 1))];
        // Starts as an empty group, added after the sections.
        pane.carSlot = Kit.Group(pane.Owner, "Cars");
        return pane;
    }

    private static void BuildCard(ProfilePane pane, Box card)
    {
        SceneObject root = pane.Owner;
        pane.playerNameField = Kit.TextField(root, card.Top(Theme.ButtonHeight), pane, nameof(pane.NameAction), MaxNameLength);

        // What remains between the name field and the totals. The 172 must match the height given
        // to the totals below, or the two areas overlap or drift apart.
        Box career = card.CutTop(Theme.ButtonHeight + Theme.Gap).CutBottom(172);
        Box[] halves = career.Columns(2);
        Kit.Label(root, halves[0].Bottom(44).Top(24), "profile_highest_tier", TextStyle.Caption);
        pane.unlockedTierDisplay = Kit.Picture(root, halves[0].CutBottom(48).Inset(Theme.Gap));
        Kit.Label(root, halves[1].Bottom(56).Moved(0, 4), "profile_best_quarter", TextStyle.Caption.Wrapped);
        Kit.Icon(root, halves[1].CutBottom(120).Middle(72, 72).Moved(0, -14), "timer", Theme.Amber);
        pane.quarterTimeDisplay = Kit.Text(root, halves[1].CutBottom(60).Bottom(72), "", TextStyle.Banner);

        Box[] totals = card.Bottom(172).Rows(2);
        pane.totalCashDisplay = BuildTotal(root, totals[0], "cash_big", "profile_cash_earned");
        pane.totalPremiumDisplay = BuildTotal(root, totals[1], "gold_big", "profile_gold_earned");
    }

    private static TextRenderer BuildTotal(SceneObject root, Box row, string picture, string captionId)
    {
        Kit.Fill(root, row, Shape.Tile);
        Box inside = row.Inset(20, 10);
        Kit.Picture(root, inside.Left(60), "Sprites/Currency/" + picture);
        // The caption is made along with the figure, but only the renderer that is returned gets
        // stored in the pane.
        return Kit.Figure(root, inside.CutLeft(80), captionId, TextStyle.Number.Left);
    }

    private static ProfileTierItem BuildRecord(SceneObject root, Box row, int tier)
    {
        SceneObject tile = Kit.Fill(root, row, Shape.Tile).Named($"Tier{tier}").Owner;
        // The contents are children of the tile, hence row.Local. The icon takes 60 and the name
        // starts at 76; on the right the name stops 110 from the edge and the time takes 104,
        // which leaves gaps of 16 and 6.
        Box inside = row.Local.Inset(20, 10);
        Kit.Picture(tile, inside.Left(60), $"Sprites/Tiers/icon_{tier}");
        return tile.Add(new ProfileTierItem
        {
            carName = Kit.Text(tile, inside.CutLeft(76).CutRight(110), "", TextStyle.Body.Left),
            quarterTimeDisplay = Kit.Text(tile, inside.Right(104), "", TextStyle.Number.Right.In(Theme.Tier(tier))),
        });
    }
}
