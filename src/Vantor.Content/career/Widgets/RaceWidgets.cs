namespace Vantor.Content.Career;

/// <summary>The pieces shared by the places from which a race is started.</summary>
public static class RaceWidgets
{
    private const int ArrowCount = 3;
    private const float ArrowCycleSeconds = 1;

    /// <summary>The green button named "Race", with a wave of light running through its arrows.</summary>
    /// <param name="leftRoom">Kept free at the left end of its face.</param>
    public static RaceButton RaceButton(SceneObject parent, Box box, float leftRoom = 0)
    {
        var button = Kit.Button<RaceButton>(parent, box, null, ButtonStyle.Go).Named("Race");
        Box inside = box.Local.Inset(22, 4).CutLeft(leftRoom).Moved(0, 2);
        button.labelDisplay =
            Kit.Label(button.Owner, inside.CutRight(52), "map_race", TextStyle.Title with { Size = 34 }).Display;
        SpriteRenderer[] arrows =
            [.. inside.Right(44).Columns(ArrowCount, 0).Select(place => Kit.Icon(button.Owner, place.Middle(28, 28), "next"))];
        button.arrowRenderers = arrows;

        var wave = new AnimationClip(Game.Career.RaceButton.AnimationName, ArrowCycleSeconds, (_, time) =>
        {
            for (int i = 0; i < arrows.Length; i++)
            {
                arrows[i].Owner.Opacity = 1 - 0.7f * Maths.Repeat(time / ArrowCycleSeconds - (float)i / ArrowCount, 1);
            }
        })
        { Loops = true };
        button.animator = button.Owner.Add<AnimationController>().AddState(wave);
        return button;
    }

    /// <summary>The picture of a difficulty over its name.</summary>
    public static (SpriteRenderer Picture, TMProLocalizedLabel Label) Difficulty(SceneObject parent, Box box) =>
        (Kit.Picture(parent, box.CutBottom(28)), Kit.Label(parent, box.Bottom(24), "", TextStyle.Caption.In(Theme.White)));
}
