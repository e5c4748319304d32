namespace Vantor.Game.Career;

/// <summary>A popup in which a character speaks.</summary>
public sealed class CharacterPopup : Popup
{
    public SpriteRenderer pic = null!;

    /// <summary>Where a template has it, it shows the character in place of <see cref="pic"/>.</summary>
    public SpriteRenderer? pic2;

    /// <param name="spriteName">A name from <see cref="GameConstants"/>, or a main boss's map picture id.</param>
    public void SetPic(string spriteName) => SetPic(MenuSprites.GetBigCharacterSprite(spriteName));

    public void SetPic(Sprite? sprite)
    {
        if (sprite is null)
        {
            return;
        }

        (pic2 ?? pic).Sprite = sprite;
        if (pic2 is not null)
        {
            pic2.Owner.SetActive(true);
            pic.Owner.SetActive(false);
        }
    }
}
