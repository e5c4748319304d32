/*
 * Builds two rating windows, each as a stack of views of which one is meant to be seen at a time.
 * Simple has a question and a thank-you; WithReward has a question, a feedback form and a reward
 * to claim. View creates every one of them hidden and in the same frame, and the window receives
 * them as fields so that its own code can switch between them. Button presses go to the window's
 * methods by name.
 */
namespace Vantor.Content.LiveOps;

/// <summary>The two windows that ask for a rating.</summary>
internal static class RatingLayouts
{
    private const int StarCount = 5;
    private const int LongestFeedback = 200;

    /// <summary>
    /// All views use this one frame, so the inside box returned for the first view also fits the
    /// others, and later calls to View discard theirs.
    /// </summary>
    private static readonly Box Frame = Box.Sized(860, 420);

    public static RaterWindow Simple(SceneObject screens)
    {
        var window = Kit.Window<RaterWindow>(screens);

        (SceneObject main, Box inside) = View(window, "Question", "rater_title");
        Kit.Label(main, inside.Top(56), "rater_body", TextStyle.Message);
        // The stars are a decoration: plain icons without an action. The answer comes from the
        // three buttons below.
        Stars(main, inside.Top(56).Below(96, 20));
        Box[] answers = ButtonRow(inside).Columns(3);
        Kit.Button(main, answers[0], "rater_later").Calls(window, nameof(window.NoAction));
        Kit.Button(main, answers[1], "rater_low").Calls(window, nameof(window.LowAction));
        Kit.Button(main, answers[2], "rater_high", ButtonStyle.Go).Calls(window, nameof(window.HighAction));

        (SceneObject thanks, _) = View(window, "Thanks", "rater_thanks_title");
        Kit.Label(thanks, inside.CutBottom(Theme.ButtonHeight), "rater_thanks", TextStyle.Message);
        Kit.Button(thanks, ButtonRow(inside).Right(300), "popup_ok", ButtonStyle.Go).Calls(window, nameof(window.ThanksAction));

        (window.mainGroup, window.thanksGroup) = (main, thanks);
        return window;
    }

    public static NewRaterController WithReward(SceneObject screens)
    {
        var window = Kit.Window<NewRaterController>(screens);

        (SceneObject main, Box inside) = View(window, "Question", "rater_title");
        Box[] answers = ButtonRow(inside).Columns(2);
        Kit.CloseButton(main, Frame).Named("Close").Calls(window, nameof(window.Hide));
        Kit.Label(main, inside.Top(90), "rater_reward_body", TextStyle.Message);
        (window.giftSoftTextMain, window.giftHardTextMain) = Reward(main, inside);
        Kit.Button(main, answers[0], "rater_feedback", icon: "mail").Calls(window, nameof(window.MainSend));
        Kit.Button(main, answers[1], "rater_five_stars", ButtonStyle.Go, "star").Calls(window, nameof(window.MainStars));

        (SceneObject claim, _) = View(window, "Reward", "rater_thanks_title");
        Kit.Label(claim, inside.Top(90), "rater_thanks", TextStyle.Message);
        (window.giftSoftTextClaim, window.giftHardTextClaim) = Reward(claim, inside);
        // Uses the right-hand half of the row, so Claim appears where the five-stars button was in
        // the question.
        Kit.Button(claim, answers[1], "daily_cal_btn_claim", ButtonStyle.Go).Named("Claim").Calls(window, nameof(window.Claim));

        (window.MainWindow, window.FeedWindow, window.ClaimWindow) = (main, Feedback(window), claim);
        return window;
    }

    private static SceneObject Feedback(NewRaterController window)
    {
        (SceneObject view, Box inside) = View(window, "Feedback", "rater_feedback");
        Kit.CloseButton(view, Frame).Named("Close").Calls(window, nameof(window.Hide));
        Kit.Label(view, inside.Top(40), "rater_feedback_body", TextStyle.Note.Left);

        // The paper fills what is left between the instruction, 40 high with a gap of 4, and the
        // button row with a gap of 20.
        Box paper = inside.CutTop(44).CutBottom(Theme.ButtonHeight + 20);
        var area = Kit.Tile(view, paper, "TextField");
        window.feedbackText = Kit.Text(area.Owner, paper.Local.Inset(20, 14), "", TextStyle.Body.TopLeft);
        // The text is typed by the player, so anything in it that looks like a tag must be shown
        // as it stands.
        window.feedbackText.ReadsTags = false;
        window.feedbackField =
            area.Owner.Add(new OnScreenKeyboardField { displayPro = window.feedbackText, maxLength = LongestFeedback });
        // The whole tile is the click target, so a press anywhere on the paper calls TypeAction.
        area.Calls(window, nameof(window.TypeAction));

        Kit.Button(view, ButtonRow(inside).Right(300), "rater_send", ButtonStyle.Go, "mail")
            .Calls(window, nameof(window.FeedSend));
        return view;
    }

    private static (SceneObject View, Box Inside) View(Window window, string name, string titleId)
    {
        // Starts hidden, so nothing of the window's content shows until its code picks a view.
        SceneObject view = Kit.Group(window.Owner, name).Hidden();
        return (view, Kit.Frame(view, Frame, titleId));
    }

    private static Box ButtonRow(Box inside) => inside.Bottom(Theme.ButtonHeight);

    private static void Stars(SceneObject view, Box row)
    {
        // The strip is five times as wide as it is high: a row of 96 gives 480 by 96, shared among
        // the five stars.
        foreach (Box star in row.Middle(StarCount * row.Height, row.Height).Columns(StarCount))
        {
            Kit.Icon(view, star, "star", Theme.Amber);
        }
    }

    private static (TextRenderer Cash, TextRenderer Gold) Reward(SceneObject view, Box inside)
    {
        // The tags start 20 below a strip of 90, the height both callers give their message;
        // change the three together or they will collide.
        Box[] tags = inside.Top(90).Below(60, 20).Middle(440, 60).Columns(2);
        return (Kit.PriceTag(view, tags[0], "cash"), Kit.PriceTag(view, tags[1], "gold"));
    }
}
