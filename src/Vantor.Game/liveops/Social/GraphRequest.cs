namespace Vantor.Game.LiveOps;

/// <summary>A planned request to the social network's graph. The game makes none of them.</summary>
public sealed class GraphRequest
{
    public const string appNamespace = "skarngame:";

    public ActionType actionType;
    public RequestType requestType;
    public RewardType rewardType;
    public Owner owner;
    public HTTPType httpType;
    public Dictionary<string, object> parameters = [];
    public string recipents = "";
    public string excludedRecipents = "";
    public string customData = "";

    /// <summary>Takes the error, if any, and the answer.</summary>
    public Action<string?, object?>? completionHandler;

    public enum ActionType
    {
        None,
        Object,
        InvitableFriends,
        Apprequests,
    }

    public enum RequestType
    {
        None,
        Send,
        AskFor,
    }

    public enum RewardType
    {
        None,
        DailyGift,
    }

    public enum Owner
    {
        None,
        User,
        Application,
    }

    public enum HTTPType
    {
        NONE,
        GET,
        POST,
        DELETE,
        PUT,
    }
}
