/*
 * Deals the catalogue's packs out to the tiles found under its object, and relays taps and price
 * refreshes between those tiles and the ShopPane.
 */
namespace Vantor.Game.Career;

/// <summary>The shop's packs of one currency.</summary>
public sealed class ShopPage : Component
{
    private static readonly Color CurrentPageColor = new(1, 0.92f, 0.016f);

    public ShopPane control = null!;
    public PagedHorizontalRoller? roller;
    public SpriteRenderer[] pageIndicators = [];

    private List<ShopItem> shopItems = [];

    /// <summary>Fills the page's tiles in order, and hides those that are left over.</summary>
    public void InitItems(ShopData.Item[] itemData)
    {
        // Inactive tiles are included, so that tiles hidden by an earlier call can be used again.
        List<ShopItem> tiles = Owner.GetAllInChildren<ShopItem>(includeInactive: true);
        if (itemData.Length > tiles.Count)
        {
            Log.Error($"The shop page '{Owner.Name}' has room for {tiles.Count} of the catalogue's {itemData.Length} packs.");
        }

        // With 6 tiles and 8 packs, the first six are shown and the last two are left out after
        // the error is logged.
        shopItems = [.. tiles.Take(itemData.Length)];
        tiles.ForEach(tile => tile.Owner.SetActive(shopItems.Contains(tile)));
        foreach ((ShopItem tile, ShopData.Item item) in shopItems.Zip(itemData))
        {
            tile.Setup(this, item, roller);
        }

        roller?.Init();
        roller?.SetOnPageChange(OnPageChange);
        roller?.MoveToEnd();
    }

    public void RefreshIAPPrices() => shopItems.ForEach(item => item.RefreshIAPPrices());

    public void ItemClicked(ShopItem item) => control.ItemClicked(item);

    private void OnPageChange(int currentPage)
    {
        for (int i = 0; i < pageIndicators.Length; i++)
        {
            // Pages count from 1 and indicators from 0, so page 1 lights indicator 0.
            pageIndicators[i].Color = i == currentPage - 1 ? CurrentPageColor : Color.White;
        }
    }
}
