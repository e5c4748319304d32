namespace Vantor.Game.Career;

/// <summary>Shows the store's price of one product whenever its object appears.</summary>
public sealed class ShopPrice : Component
{
    public TextRenderer? price;
    public string idIAP = "";

    protected override void OnEnable()
    {
        if (idIAP != "")
        {
            price?.Text = StoreManager.Instance.GetPriceStringFor(idIAP);
        }
    }
}
