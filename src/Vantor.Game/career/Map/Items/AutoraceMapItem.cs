namespace Vantor.Game.Career;

/// <summary>The shortcut that wins the selected race without driving it.</summary>
public sealed class AutoraceMapItem : MapItem
{
    public SpriteRenderer pic = null!;
    public AutoraceType autoraceType;

    public override void SetGrayedOut(bool greyed)
    {
        base.SetGrayedOut(greyed);
        pic.SetGreyedWithChildren(greyed);
    }

    protected override void OnStart() => ShowTierPin();
}
