namespace Vantor.Game.LiveOps;

public sealed partial class StarterPackWindow
{
    /// <summary>One currency part of a pack, shown on its own: the currency, the amount and the pack's picture.</summary>
    /// <remarks>The window lays its packs out with <see cref="StarterPackWindowItem"/> instead.</remarks>
    public sealed class CurrencyGroup
    {
        private const float PictureScale = 0.6f;

        public SceneObject group = null!;
        public SpriteRenderer icon = null!;
        public SceneObject pic = null!;
        public TextRenderer display = null!;

        public void Set(CurrencyPack pack)
        {
            icon.Sprite = MenuSprites.Instance.GetCurrencySprite(pack.type == CurrencyType.Cash
                ? MenuSprites.CurrencySpriteType.CashSmall
                : MenuSprites.CurrencySpriteType.PremiumOrangeSmall);
            display.Text = pack.amount.ToString("n0", FormatHelper.numberFormatter);
            if (MenuSprites.GetIAPGameObject(pack.picId) is { } picture)
                picture.Spawn(pic).LocalScale = new Vector3(PictureScale);
        }
    }
}
