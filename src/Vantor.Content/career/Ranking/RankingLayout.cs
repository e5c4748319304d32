/*
 * Builds the ranking window's scene objects and stores them in the window's fields, for the window
 * to fill in. Build cuts one frame into a cup with its progress bar on the left, rows on the right
 * and a button below. Row makes one driver's line and Sparks the particle burst. The row texts
 * start empty, since no driver data is read here.
 */
namespace Vantor.Content.Career;

/// <summary>The ranking window: the ladder's cup and progress beside five rows of drivers.</summary>
internal static class RankingLayout
{
    private const string ArtFolder = "Sprites/Ranking/";

    public static RankingWindow Build(SceneObject menu)
    {
        var window = Kit.Window<RankingWindow>(menu);
        SceneObject body = window.body = Kit.Group(window.Owner, "Body");
        Box inside = Kit.Frame(body, Box.Sized(900, 590), "ranking_title");
        Box ladder = inside.CutBottom(Theme.ButtonHeight + Theme.Margin);
        Box cup = ladder.Left(250);

        Kit.Fill(body, cup.Middle(320, 320).Moved(0, 20), Shape.Glow, Theme.Line);
        window.characterPic = Kit.Group(body, cup.Moved(0, 55), "Cup");
        window.bar = Kit.Bar(body, cup.Inset(16, 24).Bottom(12), Theme.Amber);

        Box rows = ladder.Right(560);
        window.itemParent = Kit.Group(body, rows, "Rows");
        // Each row's group already stands at the row's place, so its contents are laid out in
        // row.Local, not in the window's coordinates. With four gaps of 6, a row gets (height -
        // 24) / 5.
        window.items = [.. rows.Local.Rows(5, 6).Select(row => Row(Kit.Group(window.itemParent, row, "Row"), row.Local))];
        window.particles = Sparks(Kit.Group(body, "Sparks").AtDepth(-6));
        Kit.Button(body, inside.Bottom(Theme.ButtonHeight).Right(280), "ranking_continue", ButtonStyle.Primary).Named("Continue")
            .Calls(window, nameof(window.ButtonAction));

        window.playerColor = Theme.Ink;
        window.activeBG = Kit.Art(ArtFolder + "row_ahead");
        window.inactiveBG = Kit.Art(ArtFolder + "row_beaten");
        window.playerBG = Kit.Art(ArtFolder + "row_player");
        window.trophyGold = Kit.Art(ArtFolder + "trophy_gold");
        window.trophySilver = Kit.Art(ArtFolder + "trophy_silver");
        window.trophyBronze = Kit.Art(ArtFolder + "trophy_bronze");
        return window;
    }

    private static RankingWindowItem Row(SceneObject root, Box box)
    {
        // A 560 wide row gives up 100 on the left and 76 on the right, which leaves 384: 190 for
        // the name, a gap of 6 and 188 for the car.
        Box driver = box.CutLeft(100).CutRight(76);
        var row = root.Add(new RankingWindowItem
        {
            underlay = Kit.Fill(root, box, Shape.Solid).Glinting(),
            positionDisplay = Kit.Text(root, box.Left(84), "", TextStyle.Number),
            nameDisplay = Kit.Text(root, driver.Left(190), "", TextStyle.Number.Left),
            carDisplay = Kit.Text(root, driver.CutLeft(196), "", TextStyle.Note.Right with { Wraps = false }),
            trophyDisplay = Kit.Picture(root, box.CutRight(20).Right(44)),
        });
        // A name that happens to contain markup is drawn as it is written.
        row.nameDisplay.ReadsTags = false;
        return row;
    }

    private static ParticleEmitter Sparks(SceneObject root) => root.Add(new ParticleEmitter
    {
        Burst = 40,
        Lifetime = 0.9f,
        Scatter = new Vector3(320, 320, 0),
        Drag = 3,
        Radius = (9, 2),
        StartColor = Theme.Amber,
        Glows = true,
    });
}
