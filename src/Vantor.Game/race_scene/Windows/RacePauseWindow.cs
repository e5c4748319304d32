namespace Vantor.Game.RaceScene;

/// <summary>The window of a paused race: resume, quit or restart, and the ways to get the fuel for a restart.</summary>
public sealed class RacePauseWindow : Component
{
    public RaceUI control = null!;
    public SceneObject mainGroup = null!;
    public SceneObject quitButton = null!;
    public SceneObject restartButton = null!;
    public SceneObject resumeButton = null!;
    public SceneObject fuelGroup = null!;

    /// <summary>The row of offers within the fuel group.</summary>
    public SceneObject fuelOffers = null!;

    public float fuelOfferSpacing;
    public SceneObject extendButton = null!;
    public SceneObject freeFuelbutton = null!;
    public SceneObject confirmShopGroup = null!;
    public SceneObject confirmRestartGroup = null!;
    public SceneObject noVidGroup = null!;

    /// <summary>Taken by every button and the back key; every button is deaf for as long as it is held.</summary>
    private readonly PopupAnswer answer = new();

    private int FuelCost => control.control.race.raceData.fuelCost;

    public void SetActive(bool active) => Owner.SetActive(active);

    /// <summary>Steps back one level, or closes the window and returns true.</summary>
    public bool TryClose()
    {
        if (!answer.TryTake())
        {
            return false;
        }

        if (confirmRestartGroup.IsActive || fuelGroup.IsActive)
        {
            ShowGroup(mainGroup);
            return false;
        }

        if (confirmShopGroup.IsActive)
        {
            ShowGroup(fuelGroup);
            return false;
        }

        SetActive(false);
        return true;
    }

    public void ShowGroup(SceneObject group)
    {
        SceneObject[] groups = [mainGroup, fuelGroup, confirmShopGroup, confirmRestartGroup, noVidGroup];
        foreach (SceneObject each in groups)
        {
            each.SetActive(each == group);
        }
    }

    public void DisableRestartButton()
    {
        restartButton.SetActive(false);
        quitButton.SetLocalPositionX(quitButton.LocalPosition.X / 2);
        resumeButton.SetLocalPositionX(resumeButton.LocalPosition.X / 2);
    }

    /// <summary>Drops the tank extension from the offers once it would add nothing, and closes the gaps.</summary>
    public void Refresh()
    {
        extendButton.SetActive(!Goods.TankExtension.GivesNothing);
        SceneObject[] offers = [.. fuelOffers.Children.Where(offer => offer.IsActive)];
        for (int i = 0; i < offers.Length; i++)
        {
            offers[i].SetLocalPositionX((i - (offers.Length - 1) / 2f) * fuelOfferSpacing);
        }
    }

    public void ResumeAction() => control.ResumeAction();

    public void QuitAction()
    {
        if (answer.TryTake())
        {
            control.QuitAction();
        }
    }

    public void CloseAction() => TryClose();

    public void RestartAction()
    {
        if (answer.TryTake())
        {
            OfferRestart();
        }
    }

    public void ConfirmRestartAction()
    {
        if (answer.TryTake())
        {
            control.Restart();
        }
    }

    public void CancelRestartAction() => ShowPage(mainGroup);

    /// <summary>
    /// Pays for a full tank; a second finger on it, or on another offer, pays nothing. The tank may have filled while the game
    /// was away and the offers stayed up: then the restart is offered for free.
    /// </summary>
    public void RefillAction()
    {
        if (!answer.TryTake())
        {
            return;
        }

        if (Goods.Fuel.GivesNothing)
        {
            OfferRestart();
            return;
        }

        bool isPaid = PlayerData.TrySpendingCurrency(CurrencyType.Premium, GameData.instance.mechanic.fullRefillCost, Goods.Fuel);
        if (isPaid)
        {
            Crediting.FillTank(RewardSource.BoughtFuel);
        }

        ShowGroup(isPaid ? confirmRestartGroup : confirmShopGroup);
    }

    public void ExtendAction()
    {
        if (answer.TryTake())
        {
            StoreManager.Instance.PurchaseItem("ext_fuel");
        }
    }

    public void FreeFuelAction()
    {
        if (!answer.TryTake())
        {
            return;
        }

        if (Goods.Fuel.GivesNothing)
        {
            OfferRestart();
        }
        else if (AdManager.Instance.IsRewardedVideoReady())
        {
            AdManager.Instance.ShowRewardedVideo();
        }
        else
        {
            ShowGroup(noVidGroup);
        }
    }

    public void CloseNoVideo() => ShowPage(fuelGroup);

    public void CancelShopAction() => ShowPage(fuelGroup);

    public void ConfirmShopAction()
    {
        if (answer.TryTake())
        {
            control.QuitToShop();
        }
    }

    protected override void OnEnable() => Refresh();

    protected override void OnStart()
    {
        PlayerData.FuelTankExtendedEvent += OnFuelTankExtended;
        AdManager.RewardedVideoReceivedEvent += OnRewardedVideoReceived;
        AdManager.RewardedVideoReceivedRewardEvent += OnRewardedVideoReceived;
    }

    protected override void OnDestroy()
    {
        PlayerData.FuelTankExtendedEvent -= OnFuelTankExtended;
        AdManager.RewardedVideoReceivedEvent -= OnRewardedVideoReceived;
        AdManager.RewardedVideoReceivedRewardEvent -= OnRewardedVideoReceived;
    }

    /// <summary>The confirmation when the tank holds the race's fuel, else the ways to get it.</summary>
    private void OfferRestart()
    {
        if (PlayerData.Fuel >= FuelCost)
        {
            ShowGroup(confirmRestartGroup);
            return;
        }

        freeFuelbutton.SetActive(FuelCost == 1 && AdManager.Instance.IsRewardedVideoReady());
        Refresh();
        ShowGroup(fuelGroup);
    }

    /// <summary>A page turned by a button, unless another answer was just taken.</summary>
    private void ShowPage(SceneObject group)
    {
        if (answer.TryTake())
        {
            ShowGroup(group);
        }
    }

    private void OnFuelTankExtended()
    {
        Refresh();
        ShowGroup(confirmRestartGroup);
    }

    /// <summary>Also runs for the reward itself: the next video is asked for in game time, which stands still here.</summary>
    private void OnRewardedVideoReceived()
    {
        if (fuelGroup.IsActiveInScene || noVidGroup.IsActiveInScene)
        {
            OfferRestart();
        }
    }
}
