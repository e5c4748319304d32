/*
 * Keeps one rating prompt per type T, made on first use of Instance, whose saved answers feed the
 * controller's checks. The protected Init loads those answers, starts the controller and hands it
 * the getters and the launch action, so it belongs before Show. Show then goes through the
 * controller, and the player's answer comes back through NoAction, LowAction or HighAction, which
 * report it to analytics and update the saved state.
 */
using Quelt.Rater.Controller;

namespace Quelt.Rater.Standard;

/// <summary>The base of a game's rating prompt: it keeps the player's answers and wires them into the controller.</summary>
public abstract class StandardRaterBase<T> : Component where T : StandardRaterBase<T>, new()
{
    public const string PrefsKey = "Rater";
    public const string SkippedTimesPrefsKey = "RaterSkips";
    /// <summary>
    /// Stored in place of the count, so the block survives a restart and holds even if MaxSkips
    /// changes later.
    /// </summary>
    public const int DisabledBySkipsValue = -1;

    private static T? instance;

    private bool rated;
    private int skips;
    /// <summary>
    /// Not saved, so only a return within the same run is reported.
    /// </summary>
    private bool ratedHighAndMinimized;
    private Action<string, string>? analyticsAction;

    /// <summary>
    /// Writing the result back lets the next access reuse the created instance.
    /// </summary>
    public static T Instance => instance = instance.OrNull() ?? Create();

    public int MaxSkips => AppRaterController.maxSkipsToDisable;

    public string? ReviewUrl => AppRaterController.ReviewUrl;

    public int RaterWindowVariant => AppRaterController.RaterWindowVariant;

    public string? RaterFeedbackMail => AppRaterController.RaterFeedbackMail;

    public int RateRewardSoft => AppRaterController.RateRewardSoft;

    public int RateRewardHard => AppRaterController.RateRewardHard;

    public abstract void Init();

    public string GetTag() => "[StandardRater] ";

    public bool CanShow(string trigger) => GetDebugResultForTrigger(trigger) == RaterShowResult.Ok;

    public bool Show(string trigger) => AppRaterController.ShowAppRater(trigger);

    public bool HasRatedAlready() => rated;

    public bool HasSkippedTooMuchTimes() => skips == DisabledBySkipsValue;

    /// <summary>The answer "later".</summary>
    public void NoAction()
    {
        ReportToAnalytics(RaterResult.Later);
        // A limit of zero or less switches counting off; the answer is still reported, but nothing
        // is saved.
        if (MaxSkips <= 0)
            return;
        // With MaxSkips 3 the stored value goes 0, 1, 2 and then -1, so the third skip disables
        // the prompt.
        skips = skips + 1 >= MaxSkips ? DisabledBySkipsValue : skips + 1;
        Save();
    }

    /// <summary>One to three stars.</summary>
    public void LowAction()
    {
        rated = true;
        ReportToAnalytics(RaterResult.Low);
        Save();
    }

    /// <summary>Four or five stars.</summary>
    public void HighAction()
    {
        rated = true;
        ReportToAnalytics(RaterResult.High);
        // Set before the page opens, so that OnPause finds the flag when the player returns from
        // it.
        ratedHighAndMinimized = true;
        OpenReviewURL();
        Save();
    }

    public void SetAnalyticsAction(Action<string, string>? action) => analyticsAction = action;

    public void SetParent(SceneObject parent) => Owner.SetParent(parent);

    public void SetConfigUrlOverride(string? address) => AppRaterController.SetConfigUrlOverride(address);

    public void RetryConfigDownloadIfPossible() => AppRaterController.RetryDownloadIfPossible();

    public RaterShowResult GetDebugResultForTrigger(string trigger) => AppRaterController.CanShowRaterForTrigger(trigger);

    public string GetDebugString()
    {
        string skipState = HasSkippedTooMuchTimes()
            ? $"Disabled ({MaxSkips})"
            : MaxSkips > 0 ? $"{skips}/{MaxSkips}" : "Not used";
        return $"{AppRaterController.GetDebugString()}\nSkips to disable: {skipState}";
    }

    protected void Init(
        Func<int> sessionGetter,
        Func<int> gameCounterGetter,
        Func<int> gameBalanceGetter,
        Func<int> wonInARowGetter,
        Func<bool> canLaunchWindowFunc,
        Action launchWindowAction)
    {
        // Loaded first, so the two checks registered next answer from saved values.
        Load();
        AppRaterController.SetRaterHasRatedFunc(HasRatedAlready);
        AppRaterController.SetRaterHasSkippedTooMuchTimes(HasSkippedTooMuchTimes);
        AppRaterController.Init();
        RequireAtLeast("apprater_cond_gamesession", sessionGetter);
        RequireAtLeast("apprater_cond_game_counter", gameCounterGetter);
        RequireAtLeast("apprater_cond_minimum_game_balance", gameBalanceGetter);
        RequireAtLeast("apprater_cond_minimum_win_in_row", wonInARowGetter);
        AppRaterController.SetRaterWindowReadinessGetter(canLaunchWindowFunc);
        AppRaterController.SetRaterLaunchAction(launchWindowAction);
    }

    protected void OpenReviewURL() => PlatformServices.Addresses.Open(ReviewUrl);

    protected override void OnPause(bool paused)
    {
        if (paused)
            return;
        if (ratedHighAndMinimized)
            ReportToAnalytics(RaterResult.CameBackAfterHigh);
        // Cleared on every resume, so one high rating yields at most one such event.
        ratedHighAndMinimized = false;
    }

    private static T Create()
    {
        var holder = new SceneObject("StandardRater");
        holder.KeepAcrossScenes();
        return holder.Add<T>();
    }

    /// <summary>
    /// A game value equal to the target passes: against a target of 5, 5 holds and 4 does not. A
    /// target that is missing or not an int fails, which keeps the prompt closed.
    /// </summary>
    private static void RequireAtLeast(string condition, Func<int> getter) =>
        AppRaterController.SetCondition(condition, getter, ConditionOperator.GEqualThan);

    private void Load()
    {
        rated = Preferences.GetInt(PrefsKey) == 1;
        skips = Preferences.GetInt(SkippedTimesPrefsKey);
    }

    private void Save()
    {
        Preferences.SetInt(PrefsKey, rated ? 1 : 0);
        Preferences.SetInt(SkippedTimesPrefsKey, skips);
        Preferences.Flush();
    }

    private void ReportToAnalytics(RaterResult result)
    {
        // NotShown has no event, and without an analytics action the report is dropped.
        if (AppRaterController.GetAnalyticsEventFor(result) is { } pair)
            analyticsAction?.Invoke(pair.category, pair.action);
    }
}
