using Quelt.Connectivity;

namespace Vantor.Game.LiveOps;

// Gifts that wait to be used, and the friends who gave or asked.
public sealed partial class SocialMedia
{
    /// <summary>The social rewards screen was opened in this run.</summary>
    public static bool dailyNotifCenterNotifOnce;

    /// <summary>The requests that brought gifts, oldest first.</summary>
    public readonly List<string> fuelRequestIds = [];
    public readonly List<string> powerBoostsRequestIds = [];

    /// <summary>The friends who asked for a gift.</summary>
    public readonly List<string> fuelAskIds = [];
    public readonly List<string> powerBoostsAskIds = [];
    public readonly List<string> fbDonorsIds = [];
    public readonly List<string> fbRequesterIds = [];

    public int donorsCnt;
    public int requestersCnt;
    public int prevFuelCnt;
    public int prevPowerBoostCnt;

    private int playerBoxSlot;

    public static void RemoveFromPlayerList(string playerId, bool isRequester)
    {
        new StoredIdList(isRequester ? "Requesters" : "Donors").Remove(playerId);
        (isRequester ? instance.fbRequesterIds : instance.fbDonorsIds).Remove(playerId);
    }

    public int GetFuelCountInt() => prevFuelCnt;

    public int GetPowerBoostsCountInt() => prevPowerBoostCnt;

    public string GetFuelCount() => StoredText.Of(prevFuelCnt);

    public string GetPowerBoostsCount() => StoredText.Of(prevPowerBoostCnt);

    public int GetDonorsCount() => donorsCnt;

    public int GetRequestersCount() => requestersCnt;

    public void UseFuel()
    {
        SocialMediaDeleter.DeleteFuel();
        prevFuelCnt = Math.Max(prevFuelCnt - 1, 0);
        Preferences.SetInt("FUEL_CNT", prevFuelCnt);
    }

    public void UsePowerBoost()
    {
        SocialMediaDeleter.DeletePowerBoost();
        prevPowerBoostCnt = Math.Max(prevPowerBoostCnt - 1, 0);
        Preferences.SetInt("PB_CNT", prevPowerBoostCnt);
    }

    /// <summary>Whether the way to the social rewards screen deserves a badge.</summary>
    public bool IsNewNotificationCenterNotif() =>
        Connectivity.Instance.IsInternetConnected()
        && !dailyNotifCenterNotifOnce
        && TutorialManager.Instance.IsDone()
        && (prevFuelCnt != 0 || prevPowerBoostCnt != 0 || donorsCnt > 0 || requestersCnt > 0 || !IsDailyTaskDone);

    /// <summary>Adds a friend's row to the social rewards screen's list of requesters or of donors.</summary>
    public void CreatePlayerBox(
        SceneObject playerBoxesParent, float yOffset, IReadOnlyDictionary<string, object> respDict, bool isReqs)
    {
        var path = isReqs ? ReturnFavorPlayerBox.RequesterTemplatePath : ReturnFavorPlayerBox.DonorTemplatePath;
        var position = new Vector3(0, playerBoxSlot++ * yOffset, 0);
        var box = CreationHelper.SpawnLocal<ReturnFavorPlayerBox>(path, playerBoxesParent, position)!;
        var pane = SocialRewardsPane.instance!;
        box.SetPlayerName((string)respDict["name"]);
        box.playerId = (string)respDict["id"];
        box.sendFuelBtn.roller = box.sendPowerBoostBtn.roller = isReqs ? pane.playerBoxAskRoller : pane.playerBoxRoller;
        box.isRequester = isReqs;
        box.Init();
    }
}
