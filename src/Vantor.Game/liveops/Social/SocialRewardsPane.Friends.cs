/*
 * Lets the player tick friends in two lists and send all of them fuel or a power boost in one
 * request. The same code serves both lists: IsReturnAsk picks the rows and the select-all ticks to
 * work on. A click on a select-all tick goes through ToggleAll to the rows, a change in a row
 * comes back through CheckIfAllCheckboxes, and SendToTicked turns the ticked rows into the
 * request.
 */
namespace Vantor.Game.LiveOps;

// The two lists of friends: donors, whose favour can be returned, and requesters.
public sealed partial class SocialRewardsPane
{
    public SceneObject returnFavorWindow = null!;
    public SceneObject returnAskRequestsWindow = null!;
    public TMProLocalizedLabel returnFavorWindowHeader = null!;
    public TMProLocalizedLabel returnAskWindowHeader = null!;
    public SceneObject playerBoxesParent = null!;
    public SceneObject playerBoxesAskParent = null!;
    public PlayerBoxRoller playerBoxRoller = null!;
    public PlayerBoxRoller playerBoxAskRoller = null!;
    public SceneObject returnFavourNoDonors = null!;
    public SceneObject returnFavourDonors = null!;
    public SceneObject returnAskNoRequesters = null!;
    public SceneObject returnAskRequesters = null!;

    // The ticks that select every row.
    public SceneObject checkAllFuel = null!;
    public SceneObject checkAllPowerBoost = null!;
    public SceneObject checkAllAskFuel = null!;
    public SceneObject checkAllAskPowerBoost = null!;

    /// <summary>
    /// The requesters' window decides by being open; in any other case the code works on the
    /// donors' list.
    /// </summary>
    private bool IsReturnAsk => returnAskRequestsWindow.IsActive;

    private List<ReturnFavorPlayerBox> PlayerBoxes =>
        (IsReturnAsk ? playerBoxesAskParent : playerBoxesParent).GetAllInChildren<ReturnFavorPlayerBox>();

    public void ReturnFavorAction() => returnFavorWindow.SetActive(true);

    public void CloseReturnFavorAction()
    {
        returnFavorWindow.SetActive(false);
        checkAllFuel.SetActive(false);
        checkAllPowerBoost.SetActive(false);
    }

    public void ReturnAskRequestsAction() => returnAskRequestsWindow.SetActive(true);

    public void CloseReturnAskRequestsAction()
    {
        returnAskRequestsWindow.SetActive(false);
        checkAllAskFuel.SetActive(false);
        checkAllAskPowerBoost.SetActive(false);
    }

    public void SendFuel() => SendToTicked(isFuel: true);

    public void SendPowerBoost() => SendToTicked(isFuel: false);

    public void CheckAllFuelToSend() => ToggleAll(isFuel: true);

    public void CheckAllPowerBoostToSend() => ToggleAll(isFuel: false);

    /// <summary>Keeps the select-all ticks true to the rows, after the player has ticked or unticked one.</summary>
    public void CheckIfAllCheckboxes(bool isFuel)
    {
        // A list without rows counts as all ticked, since TrueForAll is true when there is nothing
        // to test.
        var allTicked = PlayerBoxes.TrueForAll(box => box.IsTicked(isFuel));
        // Among the donors the tick follows the rows both ways. Among the requesters it can only
        // go out here: ticking the last row by hand doesn't light it, ToggleAll does.
        SelectAllTick(isFuel).SetActive(allTicked && (!IsReturnAsk || SelectAllTick(isFuel).IsActive));
        // In the donors' list at most one kind stays selected as a whole, so fuel puts out the
        // power boost's tick and the reverse. The requesters' two ticks are independent.
        if (!IsReturnAsk)
            SelectAllTick(!isFuel).SetActive(false);
    }

    private SceneObject SelectAllTick(bool isFuel) =>
        IsReturnAsk ? (isFuel ? checkAllAskFuel : checkAllAskPowerBoost) : (isFuel ? checkAllFuel : checkAllPowerBoost);

    private void ToggleAll(bool isFuel)
    {
        // Taken before the rows change: a lit tick means that this click clears all rows, an unlit
        // one that it ticks them.
        var ticked = !SelectAllTick(isFuel).IsActive;
        PlayerBoxes.ForEach(box => box.ForceCheck(isFuel, ticked));
        SelectAllTick(isFuel).SetActive(ticked);
        if (!IsReturnAsk)
            SelectAllTick(!isFuel).SetActive(false);
    }

    private void SendToTicked(bool isFuel)
    {
        // Rows that were already sent this kind of gift are left out even if still ticked. The ids
        // travel as one text, so friends 12 and 34 become "12,34"; with nobody left, no request is
        // made.
        var recipients = PlayerBoxes.Where(box => box.IsTicked(isFuel) && !box.IsSent(isFuel)).Select(box => box.playerId)
            .ToList();
        if (recipients.Count == 0)
            return;

        ReturnFavorPlayerBox.isSendingfuel = isFuel;
        var reward = isFuel ? SocialMedia.RewardType.Fuel : SocialMedia.RewardType.PowerBoost;
        Social.CreateRequest(SocialMedia.RequestType.Send, reward, recipent: string.Join(',', recipients));
    }
}
