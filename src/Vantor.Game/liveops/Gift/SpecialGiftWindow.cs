namespace Vantor.Game.LiveOps;

/// <summary>Shows and grants the special gift: cash, gold and perhaps a car, as the remote configuration says.</summary>
public sealed class SpecialGiftWindow : Window, IEscapeBackable
{
    private const string NoCar = "0";

    /// <summary>How far the amounts and the button move aside for a car.</summary>
    private const float BesideCarX = 260;

    public TextRenderer softCash = null!;
    public TextRenderer hardCash = null!;
    public TextRenderer carName = null!;
    public SpriteRenderer carImage = null!;
    public SceneObject claimButton = null!;
    public Sprite[] carSprites = [];

    /// <summary>The cars that the gift may give, in order.</summary>
    public List<int> idTable = [];

    private static Reward Gift => new(Global.soft_amount, Global.hard_amount, 0, 0);

    /// <summary>The configured car, or else the next of the table that the player lacks, or else the nearest before it.</summary>
    public string CarId()
    {
        var position = idTable.IndexOf(Global.car_id);
        if (position < 0)
            return NoCar;

        return idTable.Skip(position)
            .Concat(idTable.Take(position).Reverse())
            .Select(id => StoredText.Of(id))
            .FirstOrDefault(id => !CarManager.Instance.IsCarOwned(id), NoCar);
    }

    public override void Show()
    {
        if (IsActive())
            return;

        base.Show();
        SetRewards();
        EscapeButtonHandler.Register(this);
    }

    public override void Hide()
    {
        base.Hide();
        EscapeButtonHandler.Deregister(this);
        SpecialGiftSetter.instance.specialGiftShowing = false;
    }

    public void EscapeButtonAction() => ClaimRewards();

    public void ClaimRewards()
    {
        if (!IsActive())
            return;

        Crediting.Receive(RewardSource.SpecialGift, Gift);
        if (CarId() is var carId and not NoCar)
            CarManager.Instance.BuyCar(carId, skipDelivery: true, colorId: 0, setAsUsedIfSkipped: true);

        InfoBar.instance!.RefreshImmediate();
        Hide();
    }

    protected override void OnDestroy() => EscapeButtonHandler.Deregister(this);

    private static void ShowAmount(TextRenderer label, string icon, int amount, Vector3 position)
    {
        var holder = label.Owner.Parent!;
        label.Text = $"{icon} {amount}";
        holder.SetActive(amount != 0);
        holder.LocalPosition = position;
    }

    private void SetRewards()
    {
        var carId = CarId();
        var hasCar = carId != NoCar;
        carName.Text = hasCar ? CarManager.Instance.GetCar(carId)!.displayName : "";
        carName.Owner.SetActive(hasCar);
        carImage.Sprite = carSprites[0];
        carImage.Owner.SetActive(hasCar);

        var x = hasCar ? BesideCarX : 0;
        Reward offer = Crediting.Offer(Gift);
        ShowAmount(softCash, "<sprite=33>", offer.Cash, new Vector3(x, 100, -95.62309f));
        ShowAmount(hardCash, "<sprite=47>", offer.PremiumCurrency, new Vector3(x, 40, -95.62309f));
        claimButton.LocalPosition = new Vector3(x, -154, -96);
    }
}
