/*
 * Records which gift or key request the player chose, sends it, and books the friends it reached.
 * CreateRequest fills the last fields, and ContinueCreateRequest copies type and reward to the
 * curr fields; that must happen before results arrive, because booking reads only those. Results
 * come in through AppRequestFinished as a list of ids, or through UpdateExcludedRecipents as an
 * address, and both end in UpdateRecipents. That method either raises itemWasSend or looks up
 * names for a popup about friends already served.
 */
using System.Text.RegularExpressions;

namespace Vantor.Game.LiveOps;

// Gifts and asks between friends: which request was chosen, and who has had one already.
public sealed partial class SocialMedia
{
    /// <summary>
    /// Fuel and power boosts share SentTo and Asked, so a friend who was sent fuel counts as a
    /// repeat for a boost; keys are booked apart.
    /// </summary>
    private static readonly StoredIdList SentTo = new("EXCLUDED_SEND_IDS");
    private static readonly StoredIdList Asked = new("EXCLUDED_ASK_IDS");
    private static readonly StoredIdList SentKeyTo = new("EXCLUDED_SEND_KC_IDS");
    private static readonly StoredIdList AskedForKey = new("EXCLUDED_ASK_KC_IDS");

    // The request that a screen chose last.
    public RequestType lastRequestType;
    public RewardType lastRewardType;
    public bool lastUserOwned;
    public string lastRecipent = "";
    public string lastExcludedRecipents = "";

    // The request whose results are being booked.
    private RequestType currReqType;
    private RewardType currRewardType;

    /// <summary>Raised with the request's address when it went to nobody who had had one already.</summary>
    public static event Action<string>? itemWasSend;

    public enum RequestType
    {
        Send,
        AskFor,
    }

    public enum RewardType
    {
        Fuel,
        PowerBoost,
        RewardKeyCode,
    }

    private static bool MayInterrupt => TutorialManager.Instance.IsDone() && !PopupManager.HasActivePopups();

    public void CreateRequest(
        RequestType requestType,
        RewardType rewardType,
        bool userOwned = false,
        string recipent = "",
        string excludedRecipents = "")
    {
        // All five fields are overwritten, so a call without a recipient clears the one left by an
        // earlier request.
        lastRequestType = requestType;
        lastRewardType = rewardType;
        lastUserOwned = userOwned;
        lastRecipent = recipent;
        lastExcludedRecipents = excludedRecipents;
    }

    public void ContinueCreateRequest()
    {
        currReqType = lastRequestType;
        currRewardType = lastRewardType;
    }

    /// <param name="recipent">User ids joined by commas; empty lets the player pick.</param>
    public void ShowDialog(string message, string title, string data, string recipent) =>
        Network.AppRequest(message, SplitRecipients(recipent), data, title, AppRequestFinished);

    public void AppRequestFinished(SocialResult result)
    {
        if (!SocialMediaUtils.IsSuccess(result))
            return;

        isSharing = false;
        if (result.Text("to") is { } recipients)
            UpdateExcludedRecipents(SplitRecipients(recipients));
    }

    /// <summary>
    /// Unescaping comes first because the pattern needs literal brackets:
    /// "to%5B0%5D=11&amp;to%5B1%5D=22" yields 11 and 22.
    /// </summary>
    public void UpdateExcludedRecipents(string url) =>
        UpdateRecipents(
            [.. RecipientPattern().Matches(Uri.UnescapeDataString(url)).Select(match => match.Groups["id"].Value)], url);

    public void UpdateExcludedRecipents(IReadOnlyList<string> recipents) =>
        UpdateRecipents(recipents, StoredIdList.Join(recipents));

    [GeneratedRegex(@"to\[\d*\]=(?<id>\d*)")]
    private static partial Regex RecipientPattern();

    /// <summary>
    /// Dropping empty entries makes an empty string give no recipients, not one blank id.
    /// </summary>
    private static string[] SplitRecipients(string ids) => ids.Split(',', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Books a sent request, and tells the player about the friends who had had one already.</summary>
    private void UpdateRecipents(IReadOnlyList<string> peopleList, string url)
    {
        var isSend = currReqType == RequestType.Send;
        var isKeyCode = currRewardType == RewardType.RewardKeyCode;
        var booked = isKeyCode ? (isSend ? SentKeyTo : AskedForKey) : (isSend ? SentTo : Asked);

        var repeats = new List<string>();
        foreach (var id in peopleList)
        {
            // Add returns false for an id already booked. With 11 booked and a request to 11 and
            // 22, 11 becomes a repeat and 22 is booked, counting once in DailySenderAdd if this is
            // a send.
            if (!booked.Add(id))
                repeats.Add(id);
            else if (isSend)
                DailySenderAdd();
        }

        // Donors that the request left out join the repeats. Searching url works for both forms of
        // result, since the list overload passes the joined ids.
        var leftOutDonors = isKeyCode ? [] : fbDonorsIds.FindAll(id => !Mentions(repeats, id) && !url.Contains(id));
        repeats.AddRange(leftOutDonors);
        if (isKeyCode && !isSend)
            repeats.AddRange(KeyCodes.Ids);

        // Only booked ids are reported, and for an ask they must also be donors. A left-out donor
        // who was never booked therefore causes no popup.
        var reported = booked.Ids.Where(id => Mentions(repeats, id) && (isSend || fbDonorsIds.Contains(id))).ToList();
        if (reported.Count == 0)
            itemWasSend?.Invoke(url);
        else
            CreatePopupAlreadySentToday(reported, leftOutDonors.Count > 0);
    }

    private static bool Mentions(List<string> ids, string id) => ids.Exists(listed => listed.Contains(id));

    /// <summary>Looks up the friends' names, and shows the message once every one of them has arrived.</summary>
    private void CreatePopupAlreadySentToday(List<string> excludedIds, bool isFromDonors)
    {
        var names = new List<string>();
        foreach (var id in excludedIds)
        {
            Network.Get(id, result =>
            {
                if (SocialMediaUtils.IsSuccess(result) && result.Text("name") is { } name)
                    names.Add(name);
                if (names.Count == excludedIds.Count && MayInterrupt)
                    ShowAlreadySentPopup(string.Join(',', names), isFromDonors);
            });
        }
    }

    private void ShowAlreadySentPopup(string names, bool isFromDonors)
    {
        // Arms are tried in order: an ask for fuel gives already_received_fuel if donors were left
        // out, and otherwise falls to limit_reach_request.
        var bodyId = (currRewardType, currReqType) switch
        {
            (RewardType.RewardKeyCode, RequestType.Send) => "key_already_sent",
            (RewardType.RewardKeyCode, _) => isFromDonors ? "request_already_sent" : "already_received_key",
            (_, RequestType.Send) => "limit_reach_send",
            (RewardType.PowerBoost, _) when isFromDonors => "already_received_boost",
            (RewardType.Fuel, _) when isFromDonors => "already_received_fuel",
            _ => "limit_reach_request",
        };
        // 12,300 seconds show as 03 and 25. TotalHours keeps a full 86,400 seconds at 24, where
        // Hours would give 0.
        var left = TimeSpan.FromSeconds(SecondsUntilDayEnd);
        SocialMediaUtils.ShowMessage(bodyId, names, $"{(int)left.TotalHours:D2}", $"{left.Minutes:D2}");
    }
}
