namespace Vantor.Tools.Playtest;

public sealed partial class Playthrough
{
    /// <summary>The answers that commit the player to the least, in the order in which they are looked for.</summary>
    private static readonly string[] Dismissals =
    [
        "AdCard/Close", "level_up_collect", "RankingWindow/Continue", "DeliveryWindow/Wait", "SpecialGiftWindow/Claim",
        "rater_later", "NewRaterController/Close", "StarterPackWindow/Close", "PurchaseSheet/Cancel",
        "popup_race_impossible_race_anyway", "popup_no_thanks", "popup_yes", "popup_okay", "popup_ok", "popup_sure", "claim_pops",
    ];

    /// <summary>Closes one ad, popup or window, if a click can do that now. Offers are declined.</summary>
    public bool TryDismiss() => Dismiss() is not null;

    /// <summary>Like <see cref="TryDismiss"/>, and names the answer that it clicked.</summary>
    public string? Dismiss() => Array.Find(Dismissals, TryTap);

    /// <summary>Plays a new career, from an empty data folder, to the end of the tutorial and back to the hub.</summary>
    public Playthrough PlayTutorial(DrivingStyle? style = null)
    {
        new TutorialPlayer(StartToMenu()) { Style = () => style ?? DrivingStyle.Perfect }.Finish();
        return this;
    }
}
