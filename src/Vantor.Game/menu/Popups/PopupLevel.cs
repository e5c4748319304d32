using System.Globalization;
using Quelt.Connectivity;

namespace Vantor.Game.Menu;

/// <summary>Celebrates a new level and pays its reward when that is collected. It is not on the popup stack.</summary>
public sealed class PopupLevel : Component, IEscapeBackable
{
    /// <summary>The save's record of a level whose popup is showing, so that a game ended meanwhile still pays it.</summary>
    public const string OwedLevelKey = "levelRewardOwed";

    internal static SavedRecord SavedRecord { get; } = SavedRecord.WholeNumber(OwedLevelKey);

    private const string CutoffName = "_CutoffY";
    private const float CutoffFade = 20;
    private const float GlowTurnSeconds = 5;
    private const float PulseSeconds = 1;
    private const float PulseDepth = 0.1f;

    public SceneObject glow = null!;
    public SceneObject? levelLabel;
    public TextRenderer oldLevelDisplay = null!;
    public TextRenderer newLevelDisplay = null!;
    public TMProLocalizedLabel rewardDisplay = null!;

    /// <summary>Cuts the rolling level numbers off between the two points.</summary>
    public Material textCutoffMat = null!;
    public SceneObject botCutoffPoint = null!;
    public SceneObject topCutoffPoint = null!;

    private readonly PopupAnswer answer = new();
    private int reward;
    private int shareLevel;
    private bool shared;
    private Vector3 initialLevelLabelScale;
    private Action? onCloseAction;
    private Tween? pulse;

    public void Show(int level, PlayerLevelData levelData, Action? onCloseAction)
    {
        SetActive(true);
        shareLevel = level;
        reward = levelData.reward;
        oldLevelDisplay.Text = Digits(level - 1);
        newLevelDisplay.Text = Digits(level);

        // What the wallet can take: the collection tells the rest, if it fills meanwhile.
        rewardDisplay.RefreshParams(["+" + Digits(Crediting.RoomFor(Reward.WithPremium(reward)).PremiumCurrency)]);
        this.onCloseAction = onCloseAction;
        EscapeButtonHandler.Register(this);

        // In the same save as the level itself.
        SaveManager.Instance.SetInt(OwedLevelKey, level);
    }

    /// <summary>Shows again the level whose reward was not collected when the game last ended. False when there is none.</summary>
    public bool TryShowOwed(Action? onCloseAction)
    {
        int level = SaveManager.Instance.GetInt(OwedLevelKey);
        if (level <= 1 || Owner.IsActive)
            return false;
        Show(level, GameData.instance.GetLevelData(level - 1), onCloseAction);
        return true;
    }

    /// <summary>Takes the back key back from a popup that became active behind this one.</summary>
    public void TakeBackKey()
    {
        EscapeButtonHandler.Deregister(this);
        EscapeButtonHandler.Register(this);
    }

    public void Close()
    {
        EscapeButtonHandler.Deregister(this);
        SetActive(false);
        shared = false;
        onCloseAction?.Invoke();
    }

    public void CollectRewardAction()
    {
        if (!answer.TryTake())
        {
            return;
        }

        if (!TutorialManager.Instance.IsDone())
        {
            AnalyticsManager.ok_lvl_up_tutorial();
        }

        Crediting.Receive(RewardSource.LevelUp, Reward.WithPremium(reward));
        SaveManager.Instance.SetInt(OwedLevelKey, 0);
        Close();
    }

    /// <summary>Leaves the popup open; but not after an answer, which may already have shown the next level in it.</summary>
    public void ShareAction()
    {
        if (answer.IsTaken)
        {
            return;
        }

        if (!Connectivity.Instance.IsInternetConnected())
        {
            PopupManager.CreateNoNetPopup().Owner.LocalPosition = PopupManager.frontPopupPosition;
        }
        else if (!shared)
        {
            shared = true;
            ShareLevel();
        }
    }

    /// <summary>Waves the reward away: the level stays, and the next pending one follows.</summary>
    public void EscapeButtonAction()
    {
        if (!answer.TryTake())
        {
            return;
        }

        // Else the next start would offer the waved-away reward again.
        SaveManager.Instance.SetInt(OwedLevelKey, 0);
        Close();
    }

    public void SetActive(bool active) => Owner.SetActive(active);

    public void StartMovingLevelUp()
    {
        if (levelLabel is not null)
        {
            StopPulse();
            pulse = Tween.Sequence(this)
                .Append(levelLabel.TweenScale(initialLevelLabelScale * (1 + PulseDepth), PulseSeconds / 4).Eased(Ease.OutSine))
                .Append(levelLabel.TweenScale(initialLevelLabelScale * (1 - PulseDepth), PulseSeconds / 2).Eased(Ease.InOutSine))
                .Append(levelLabel.TweenScale(initialLevelLabelScale, PulseSeconds / 4).Eased(Ease.InSine))
                .Looped();
        }
    }

    public void PlaySound1() => MenuAudio.instance?.PlayWinImpact();

    public void PlaySound2() => MenuAudio.instance?.PlayGratification();

    public void PlaySound3() => MenuAudio.instance?.PlayWoosh2();

    protected override void OnCreate()
    {
        initialLevelLabelScale = levelLabel?.LocalScale ?? Vector3.One;
        glow.TweenLocalEuler(new Vector3(0, 0, 360), GlowTurnSeconds).Relative().Eased(Ease.Linear).Looped();
    }

    protected override void OnLateUpdate() =>
        textCutoffMat.Set(CutoffName, new Vector4(topCutoffPoint.Position.Y, botCutoffPoint.Position.Y, CutoffFade, 0));

    /// <summary>Closing the window must not lose the reward either.</summary>
    protected override void OnQuit()
    {
        onCloseAction = null;
        CollectRewardAction();
        SaveManager.Instance.ForceSave();
    }

    protected override void OnDisable() => StopPulse();

    private static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);

    private void ShareLevel()
    {
        ShareList.UpdateShareParameters(ShareList.ShareName.LevelUp, null, [Digits(shareLevel)], "0", "500");
        SocialMedia.TryShare(ShareList.shares[ShareList.ShareName.LevelUp], Share.ShareType.Facebook);
    }

    private void StopPulse()
    {
        pulse?.Kill();
        levelLabel?.LocalScale = initialLevelLabelScale;
    }
}
