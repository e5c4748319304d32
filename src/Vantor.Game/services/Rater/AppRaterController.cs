/*
 * Guards the rating prompt with one chain of checks in CanShowRaterForTrigger, which ShowAppRater
 * runs before it opens anything. Init loads starting values and may start a download of the
 * configuration, from which the checks take the trigger and the targets. The game supplies its
 * side as delegates: whether the player has rated or skipped too often, whether the window is
 * ready, and how to open it. All state is static and lasts for the run.
 */
using System.Text;

namespace Quelt.Rater.Controller;

/// <summary>Decides whether the game may ask for a rating at a named moment, and opens the prompt when it may.</summary>
public static partial class AppRaterController
{
    public const string Tag = "[AppRaterController] ";

    private static readonly OrderedDictionary<string, ICondition> conditions = [];

    /// <summary>
    /// While unset, the three questions block nothing, because the checks compare their answer with
    /// true or false and null equals neither.
    /// </summary>
    private static Func<bool>? isRaterWindowReady;
    private static Func<bool>? alreadyRated;
    private static Func<bool>? skippedTooMuchTimes;
    private static Action? launchRaterWindow;

    public static event Action? RaterWillOpen;

    /// <summary>A prompt was opened in this run; there is never a second.</summary>
    public static bool ShownInSession { get; private set; }

    public static void Init()
    {
        LoadInitialValues();
        if (ShouldTryDownloading())
            DownloadConfig();
    }

    public static void SetRaterLaunchAction(Action action) => launchRaterWindow = action;

    public static void SetRaterHasRatedFunc(Func<bool> function) => alreadyRated = function;

    public static void SetRaterHasSkippedTooMuchTimes(Func<bool> function) => skippedTooMuchTimes = function;

    public static void SetRaterWindowReadinessGetter(Func<bool>? function) => isRaterWindowReady = function;

    /// <summary>
    /// The target is looked up by name at every check, so a condition may be registered before its
    /// target arrives; until a target of type T is there, it fails. Registering a name again
    /// replaces the earlier condition.
    /// </summary>
    public static void SetCondition<T>(string conditionName, Func<T> getter, ConditionOperator comparisonOperator)
        where T : IComparable<T> =>
        conditions[conditionName] =
            new Condition<T>(() => targetValues.GetValueOrDefault(conditionName), getter, comparisonOperator);

    public static RaterShowResult CanShowRaterForTrigger(string trigger)
    {
        // Applies only once a download was attempted; otherwise a missing configuration does not
        // stop the later checks.
        if (ConfigReceived is null && debugConfigDownloadAttempted)
            return RaterShowResult.ConfigBeingDownloaded;
        if (ShownInSession)
            return RaterShowResult.AlreadyShown;
        if (!raterEnabled)
            return RaterShowResult.IsNotEnabled;
        if (trigger != raterTrigger)
            return RaterShowResult.InactiveTrigger;
        if (alreadyRated?.Invoke() == true)
            return RaterShowResult.AlreadyRated;
        if (skippedTooMuchTimes?.Invoke() == true)
            return RaterShowResult.SkippedTooManyTimes;
        if (isRaterWindowReady?.Invoke() == false)
            return RaterShowResult.WindowNotReady;
        if (!Device.IsConnected())
            return RaterShowResult.NoConnection;
        // With no conditions registered, All is true and the answer is Ok.
        return conditions.Values.All(condition => condition.IsSatisfied())
            ? RaterShowResult.Ok
            : RaterShowResult.ConditionsNotSatisfied;
    }

    public static bool ShowAppRater(string trigger)
    {
        if (CanShowRaterForTrigger(trigger) != RaterShowResult.Ok)
            return false;
        // Set before the event and the launch, so a handler that asks again gets AlreadyShown.
        ShownInSession = true;
        RaterWillOpen?.Invoke();
        LaunchRater();
        return true;
    }

    public static void LaunchRater() => launchRaterWindow?.Invoke();

    /// <summary>
    /// Later and any value not listed take the last arm; null for NotShown means there is nothing
    /// to report.
    /// </summary>
    public static AnalyticsEvent? GetAnalyticsEventFor(RaterResult result) => result switch
    {
        RaterResult.NotShown => null,
        RaterResult.Low => analyticsEventLow,
        RaterResult.High => analyticsEventHigh,
        RaterResult.CameBackAfterHigh => analyticsEventCameBackAfterHigh,
        _ => analyticsEventLater,
    };

    public static string GetDebugString()
    {
        var text = new StringBuilder()
            .Append($"Config download attempted: {debugConfigDownloadAttempted}\n")
            .Append($"Received config: {ConfigReceived?.ToString() ?? "-"}\n")
            .Append($"Config valid: {debugConfigValid?.ToString() ?? "-"}\n")
            .Append($"Config name: {currentConfigName}\n")
            .Append($"Review url: {ReviewUrl}\n")
            .Append($"Condition count: {conditions.Count}\n")
            .Append($"Trigger: {raterTrigger}\n");
        foreach (var (name, condition) in conditions)
            text.Append($"{name} => {condition.GetDebugString()}\n");
        return text.Append($"Variant: {RaterWindowVariant}\nMail: {RaterFeedbackMail}\n").ToString();
    }

    /// <summary>How one outcome of the prompt is reported.</summary>
    public sealed record AnalyticsEvent(string category, string action);
}
