/*
 * Holds one list in memory and one in storage; UpdateRequestToDelete merges the first into the
 * second, and Init empties only the first.
 */
namespace Vantor.Game.LiveOps;

/// <summary>Keeps the ids of friends' requests that have been used up and wait for deletion.</summary>
public static class SocialMediaDeleter
{
    private static readonly StoredIdList Waiting = new("ReqsToDel");

    public static List<string> requestIdsToDelete = [];

    public static void Init() => requestIdsToDelete = [];

    public static void UpdateRequestToDelete(string requestID)
    {
        // Read before Store replaces the list: a in memory, b stored and d requested end as a, b
        // and d.
        var stored = Waiting.Ids;
        Waiting.Store(StoredIdList.Join(requestIdsToDelete));
        foreach (var id in stored.Append(requestID))
            Waiting.Add(id);
    }

    public static void RemoveFromDeleteList(string requestID)
    {
        // Both lists must lose the id, or the next merge would write it back.
        requestIdsToDelete.Remove(requestID);
        Waiting.Remove(requestID);
    }

    public static void DeleteFuel() => RemoveOldest(SocialMedia.instance.fuelRequestIds);

    public static void DeletePowerBoost() => RemoveOldest(SocialMedia.instance.powerBoostsRequestIds);

    private static void RemoveOldest(List<string> requestIds)
    {
        if (requestIds.Count > 0)
            requestIds.RemoveAt(0);
    }
}
