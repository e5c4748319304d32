/*
 * Fills the hub's button with the contents of a starter pack, slides it in and runs its timer.
 * SetupFor first gathers all views back under Parent, then deals the pack's items into the slots
 * in a fixed order, with itemCount as the next free slot. Refresh does this for the current pack
 * and starts the slide if time is left. OnUpdate rewrites the timer and switches Parent off at the
 * end, after which only another SetupFor can switch it on again.
 */
namespace Vantor.Game.LiveOps;

/// <summary>The hub's button for the current starter pack. It slides in, and goes when the offer's time is up.</summary>
public sealed class StarterPackButton : Component
{
    private const string ClockIcon = "<sprite=44>";

    /// <summary>Holds the whole button.</summary>
    public SceneObject Parent = null!;
    public SceneObject[] slot = [];
    public SceneObject[] slotIcon = [];
    public SceneObject carItem = null!;
    public TextRenderer carName = null!;
    public SpriteRenderer carIcon = null!;
    public SceneObject softItem = null!;
    public TMProLocalizedLabel softAmmount = null!;
    public SceneObject softIcon = null!;
    public SceneObject hardItem = null!;
    public TMProLocalizedLabel hardAmmount = null!;
    public SceneObject hardIcon = null!;
    public SceneObject fuelItem = null!;
    public SceneObject fuelIcon = null!;
    public TextRenderer timer = null!;
    public TextRenderer price = null!;

    /// <summary>The slide goes from <see cref="startPos"/> to <see cref="targetPos"/> in <see cref="time"/> seconds.</summary>
    public Vector3 startPos;
    public Vector3 targetPos;
    public float time;

    private int itemCount;
    private int shownSeconds;
    private Tween? slide;

    private static int SecondsLeft => PromotionManager.Instance.SecondsUntilCurrentPackEnd;

    public void SetupFor(string packId)
    {
        // An unknown id leaves the button as it was, with the contents of the pack before.
        if (GameData.instance.shopData.GetStarterPack(packId) is { } pack)
            SetupFor(pack);
    }

    public void SetupFor(StarterPackData pack)
    {
        ResetAll();
        if (pack.HasCar())
        {
            // The order of these blocks is the order of the slots: car, soft, hard, fuel. A part
            // that the pack lacks takes no slot, so a pack of hard currency and fuel uses slots 0
            // and 1.
            AddToSlot(carItem, carIcon.Owner);
            carName.Text = CarManager.Instance.GetCar(pack.carId)!.displayName;
            // A car without a picture keeps the sprite that the icon already has.
            carIcon.Sprite = StarterPackWindowItem.GetSpritePrefab(pack.carId) ?? carIcon.Sprite;
        }

        if (pack.HasCurrency1())
            AddToSlot(softItem, softIcon, softAmmount, pack.currency1.amount);
        if (pack.HasCurrency2())
            AddToSlot(hardItem, hardIcon, hardAmmount, pack.currency2.amount);
        if (pack.HasUnlimitedFuel())
            AddToSlot(fuelItem, fuelIcon);

        price.Text = StoreManager.Instance.GetPriceStringFor(pack.id);
        Parent.SetActive(SecondsLeft > 0);
    }

    public void Refresh()
    {
        SetupFor(PromotionManager.Instance.currentStarterPackId);
        if (SecondsLeft > 0)
            Show();
    }

    public void Show()
    {
        // Stops a slide that is still running and goes back to the start, so two tweens never pull
        // at the same button. If the owner isn't active in the scene, the button just waits at
        // startPos.
        Hide();
        if (Owner.IsActiveInScene)
            slide = Parent.TweenLocalPosition(targetPos, time).Eased(Ease.Linear);
    }

    public void Hide()
    {
        slide?.Kill();
        Parent.LocalPosition = startPos;
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => Hide();

    protected override void OnUpdate()
    {
        var seconds = SecondsLeft;
        if (seconds <= 0)
            Parent.SetActive(false);
        else if (seconds != shownSeconds)
            timer.Text = ClockIcon + FormatHelper.FormatSeconds(seconds);
        shownSeconds = seconds;
    }

    private static void Move(SceneObject view, SceneObject parent, float depth, bool shown)
    {
        // The world placement is dropped so that the view takes on its new parent's place; the
        // local position then sets only the depth.
        view.SetParent(parent, keepWorldPlacement: false);
        view.LocalPosition = new Vector3(0, 0, depth);
        view.SetActive(shown);
    }

    private void AddToSlot(SceneObject item, SceneObject icon, TMProLocalizedLabel label, int amount)
    {
        AddToSlot(item, icon);
        label.localizationParams = [amount.ToString("n0", FormatHelper.numberFormatter)];
        label.Refresh();
    }

    /// <summary>Each icon lies in front of the one before.</summary>
    private void AddToSlot(SceneObject item, SceneObject icon)
    {
        // Both arrays need an entry for each item of the pack, or the index runs past the end.
        Move(item, slot[itemCount], 0, shown: true);
        // The depth falls by 10 with each item: 50, 40, 30, 20 for four.
        Move(icon, slotIcon[itemCount], 50 - (10 * itemCount), shown: true);
        itemCount++;
    }

    private void ResetAll()
    {
        itemCount = 0;
        // Views left in slots by the pack before are taken out and hidden, so only what SetupFor
        // adds is seen.
        foreach (var view in (SceneObject[])[carItem, carIcon.Owner, softItem, softIcon, hardItem, hardIcon, fuelItem, fuelIcon])
            Move(view, Parent, 0, shown: false);
    }
}
