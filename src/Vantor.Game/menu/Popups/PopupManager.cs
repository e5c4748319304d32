namespace Vantor.Game.Menu;

/// <summary>Creates popups and stacks them, so that only the top one is active.</summary>
public static partial class PopupManager
{
    public const string NormalPopupPath = "Prefabs/Popups/Popup";
    public const string CharacterPopupPath = "Prefabs/Popups/CharacterPopup";
    public const string CharacterBigPopupPath = "Prefabs/Popups/CharacterBigPopup";
    public const string NewCarsPopupPath = "Prefabs/Popups/NewCarsPopup";

    public static readonly Vector3 popupPosition = new(0, 0, -200);

    /// <summary>Where a popup opens while the level-up popup, which lies in front of the others, is shown.</summary>
    public static readonly Vector3 frontPopupPosition = new(0, 0, -240);

    private static readonly PseudoStack<Popup> stack = new();
    private static bool initialized;

    public static string GetTag() => "[PopupManager] ";

    public static void Init()
    {
        if (!initialized)
        {
            Popup.ClosedEvent += PopupClosed;
            initialized = true;
        }
    }

    public static Popup GetCleanPopup() => Open<Popup>(PopupType.Normal);

    public static Popup GetCleanPopup(Template template) => Pushed(CreationHelper.Spawn<Popup>(template, OpeningPosition)!);

    public static CharacterPopup GetCleanCharPopup() => Open<CharacterPopup>(PopupType.Character);

    public static CharacterPopup GetCleanBigCharPopup() => Open<CharacterPopup>(PopupType.CharacterBig);

    public static NewCarsPopUp GetNewCarsPopup() => Open<NewCarsPopUp>(PopupType.NewCars);

    public static string GetPopupPath(PopupType type) => type switch
    {
        PopupType.Character => CharacterPopupPath,
        PopupType.CharacterBig => CharacterBigPopupPath,
        PopupType.NewCars => NewCarsPopupPath,
        _ => NormalPopupPath,
    };

    /// <summary>The level-up popup counts too: it is not on the stack, but nothing should open behind it unasked.</summary>
    public static bool HasActivePopups()
    {
        PruneStack();
        return stack.Count > 0 || ShownLevelPopup is not null;
    }

    public static void PushPopup(Popup popup)
    {
        PruneStack();
        stack.Peek()?.SetActive(false);
        Activate(popup);
        stack.Push(popup);
    }

    public static void BringToTop(Popup popup)
    {
        if (stack.Peek() != popup)
        {
            stack.RemoveFromEnd(popup);
            PushPopup(popup);
        }
    }

    public static void PopupClosed(Popup popup)
    {
        stack.RemoveFromEnd(popup);
        PruneStack();
        if (stack.Peek() is { } below)
        {
            Activate(below);
        }
    }

    /// <summary>Forgets the popups that went away with their scene.</summary>
    public static void PruneStack() => stack.RemoveAll(static popup => popup.IsDestroyed);

    /// <summary>Forgets a popup that is going away, without waking the one below.</summary>
    public static void Forget(Popup popup) => stack.RemoveFromEnd(popup);

    public static void ClearAll()
    {
        stack.ForEach(static popup => popup.Owner.Destroy());
        stack.Clear();
    }

    public static void GoToShop() => MenuControl.Current.ShowShop();

    public static void GoToShop(CurrencyType currencyType) => MenuControl.Current.ShowShop(currencyType);

    private static PopupLevel? ShownLevelPopup =>
        MenuControl.instance?.levelPopup is { Owner.IsActiveInScene: true } shown ? shown : null;

    private static Vector3 OpeningPosition => ShownLevelPopup is null ? popupPosition : frontPopupPosition;

    private static T Open<T>(PopupType type) where T : Popup =>
        Pushed(CreationHelper.Spawn<T>(GetPopupPath(type), OpeningPosition)!);

    /// <summary>A popup that comes back behind the level-up popup leaves it the back key: that is what the player sees.</summary>
    private static void Activate(Popup popup)
    {
        popup.SetActive(true);
        if (ShownLevelPopup is { } levelPopup && popup.Owner.Position.Z > levelPopup.Owner.Position.Z)
        {
            levelPopup.TakeBackKey();
        }
    }

    private static T Pushed<T>(T popup) where T : Popup
    {
        PushPopup(popup);
        return popup;
    }
}
