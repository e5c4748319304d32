/*
 * Shows the part of a tier's ladder around the player and can animate one step up. SetForTier must
 * run first: it fills the rows and leaves playerItemIndex and two bar values for AnimateForNext,
 * which slides the player's row over the one above. Halfway through the slide SwapPlayerInfo
 * reorders items, so the later steps find the player at the new index. AnimateForNext blocks the
 * escape key until its sequence ends, and Show and Hide register and deregister the window for
 * that key.
 */
namespace Vantor.Game.Career;

/// <summary>Five rows of a tier's ladder around the player; after a win it shows the player moving up.</summary>
public sealed class RankingWindow : Window, IEscapeBackable
{
    private const float SwapSeconds = 0.25f;

    public SceneObject body = null!;
    public Color playerColor;

    /// <summary>Holds the ladder's picture.</summary>
    public SceneObject characterPic = null!;

    /// <summary>
    /// Rows of rivals already beaten get inactiveBG, those still ahead activeBG, and the player's
    /// own row playerBG.
    /// </summary>
    public Sprite inactiveBG = null!;
    public Sprite activeBG = null!;
    public Sprite playerBG = null!;
    public Sprite trophyGold = null!;
    public Sprite trophySilver = null!;
    public Sprite trophyBronze = null!;
    public SceneObject itemParent = null!;

    /// <summary>From the top down.</summary>
    public RankingWindowItem[] items = [];

    public ParticleEmitter particles = null!;
    public ProgressBar bar = null!;

    private int playerItemIndex;
    private float barProgressInitial;
    private float barProgressNext;
    private Action? onButtonPress;
    private bool escapeEnabled;

    /// <summary>The pictures of the first and last ladders, like the bosses', come at twice the size of the others.</summary>
    public static float PictureScale(string picId) =>
        picId.Contains("boss") || picId.Contains("rivalrace_1") || picId.Contains("rivalrace_5") ? 0.8f : 1.6f;

    /// <summary>With <paramref name="offsetForAnim"/>, shows the standing from before the last win.</summary>
    public void SetForTier(int tier, bool offsetForAnim)
    {
        InfluenceRaceGroup ladder = RaceManager.Instance.GetTierData(tier).influenceRaceGroup;
        // The clamp keeps a ladder without wins at 0 when the last win is taken off.
        int wins = Math.Clamp(ladder.CurrentStep - (offsetForAnim ? 1 : 0), 0, ladder.MaxStep);
        // MaxStep rivals and the player make MaxStep + 1 places. With a MaxStep of 10, 3 wins put
        // the player in place 8 and 10 wins in place 1.
        int playerPosition = ladder.MaxStep + 1 - wins;

        ShowPicture(ladder.MapPicId);
        // Rows are indexed from the top, so five rows with two below the player give index 2.
        playerItemIndex = items.Length - 1 - CountRowsBelowPlayer(wins, playerPosition, offsetForAnim);
        for (int row = 0; row < items.Length; row++)
        {
            // With the player in place 8 at index 2, rows 0 to 4 show places 6 to 10.
            FillRow(items[row], ladder, playerPosition + row - playerItemIndex, playerPosition);
        }

        // The cast keeps the fraction; dividing the two ints would give 0 at each step before the
        // last.
        barProgressInitial = (float)wins / ladder.MaxStep;
        barProgressNext = (float)(wins + 1) / ladder.MaxStep;
        bar.Init();
        bar.Set(barProgressInitial);
    }

    /// <summary>
    /// Call it after SetForTier with offsetForAnim set, as the rows must still show the standing
    /// before the win. The player needs a row above to move into: at index 0 the look-up of the
    /// rival would be out of range.
    /// </summary>
    public void AnimateForNext()
    {
        escapeEnabled = false;
        RankingWindowItem player = items[playerItemIndex];
        SceneObject rival = items[playerItemIndex - 1].Owner;
        player.Owner.SetLocalPositionZ(-3);

        // Joined steps run together with the one appended before them, so both rows, the shrinking
        // trophy and the bar start at once. The rows' target heights are read while the sequence
        // is built, before either has moved, so each lands exactly where the other stood.
        Tween.Sequence(this)
            .Append(body.TweenLocalY(720, 0.3f).Relative().From())
            .Append(player.Owner.TweenScale(1.2f, 0.3f))
            .Append(player.Owner.TweenLocalY(rival.LocalPosition.Y, SwapSeconds).Eased(Ease.Linear))
            .Join(player.trophyDisplay.Owner.TweenScale(0, SwapSeconds / 2).OnComplete(SwapPlayerInfo))
            .Join(rival.TweenLocalY(player.Owner.LocalPosition.Y, SwapSeconds).Eased(Ease.Linear))
            .Join(Tween.Value(this, barProgressInitial, barProgressNext, SwapSeconds, bar.Set))
            .Append(player.Owner.TweenScale(1, 0.25f).Eased(Ease.InSine))
            .Append(itemParent.TweenScale(0.96f, 0.15f).Eased(Ease.OutSine).OnComplete(BounceUp))
            .Append(itemParent.TweenScale(1, 0.15f).Eased(Ease.InSine))
            .OnComplete(EnableEscape);
        MenuAudio.instance?.PlaySwish();
    }

    /// <summary>Holds for the next showing only.</summary>
    public void SetButtonAction(Action? onButtonPress) => this.onButtonPress = onButtonPress;

    public override void Show()
    {
        base.Show();
        EscapeButtonHandler.Register(this);
    }

    public override void Hide()
    {
        base.Hide();
        EscapeButtonHandler.Deregister(this);
        onButtonPress = null;
    }

    /// <summary>
    /// The action runs before Close, because Hide clears it.
    /// </summary>
    public void ButtonAction()
    {
        onButtonPress?.Invoke();
        Close();
    }

    public void EscapeButtonAction()
    {
        if (escapeEnabled)
        {
            Close();
        }
    }

    public void EnableEscape() => escapeEnabled = true;

    public Sprite? GetTrophy(int position) => position switch
    {
        1 => trophyGold,
        2 => trophySilver,
        3 => trophyBronze,
        _ => null,
    };

    /// <summary>
    /// Covers a window destroyed while still shown, which would otherwise stay registered with the
    /// handler.
    /// </summary>
    protected override void OnDestroy() => EscapeButtonHandler.Deregister(this);

    /// <summary>One beaten rival before an advance, otherwise two; more near the top of the ladder.</summary>
    private int CountRowsBelowPlayer(int wins, int playerPosition, bool beforeAdvance)
    {
        int usual = beforeAdvance ? 1 : playerPosition == 3 ? 3 : 2;
        // Only beaten rivals can stand below, hence the limit of wins. The second term stops the
        // rows from running past first place: with five rows and the player in place 1, 5 - 1 = 4
        // rows go below and the player is on top.
        return Math.Max(Math.Min(wins, usual), items.Length - playerPosition);
    }

    private void ShowPicture(string picId)
    {
        // The old picture goes first, so an id without a picture leaves the place empty rather
        // than showing another tier's.
        characterPic.DiscardChildren();
        if (MenuSprites.GetMapGameObject(picId)?.Spawn(characterPic) is { } picture)
        {
            picture.LocalPosition = new Vector3(0, -35, 0);
            picture.LocalScale = new Vector3(PictureScale(picId));
        }
    }

    private void FillRow(RankingWindowItem row, InfluenceRaceGroup ladder, int position, int playerPosition)
    {
        row.SetTextColor(position == playerPosition ? playerColor : Color.White);
        if (position == playerPosition)
        {
            string ownCar = CarManager.Instance.CurrentPlayerCar?.Data.displayName ?? "";
            row.Set(position, PlayerData.Name, ownCar, GetTrophy(position), playerBG, null, true);
            return;
        }

        // A beaten rival stands one place below the one that they started on.
        bool isBeaten = position > playerPosition;
        // The first race's rival starts at the bottom of the ladder. With a MaxStep of 10 and the
        // player in place 8 after 3 wins, place 7 is races[3], the next to beat, and place 9 is
        // races[2], the last one beaten.
        Opponent rival = ladder.races[ladder.MaxStep - position + (isBeaten ? 1 : 0)].GetOpponent()!;
        Sprite underlay = isBeaten ? inactiveBG : activeBG;
        row.Set(position, rival.Name, rival.carParams.Data.displayName, GetTrophy(position), underlay, null, false);
    }

    /// <summary>
    /// Runs when the player's trophy has shrunk to nothing, so its change is not seen. Place
    /// numbers and trophies belong to the position and are traded back, while names and cars travel
    /// with the moving rows.
    /// </summary>
    private void SwapPlayerInfo()
    {
        RankingWindowItem player = items[playerItemIndex];
        RankingWindowItem rival = items[playerItemIndex - 1];
        (player.positionDisplay.Text, rival.positionDisplay.Text) = (rival.positionDisplay.Text, player.positionDisplay.Text);
        (player.trophyDisplay.Sprite, rival.trophyDisplay.Sprite) = (rival.trophyDisplay.Sprite, player.trophyDisplay.Sprite);
        // The rival has just been overtaken and now counts as beaten.
        rival.underlay.Sprite = inactiveBG;
        items[playerItemIndex] = rival;
        // The index drops before the write: from index 3, the rival takes slot 3 and the player
        // slot 2. This keeps items in order from the top down.
        items[--playerItemIndex] = player;
    }

    private void BounceUp()
    {
        RankingWindowItem player = items[playerItemIndex];
        // The slide left the trophy at scale 0, so this also brings it back into view.
        player.trophyDisplay.Owner.TweenScale(1.134f, 0.5f);
        player.underlay.TweenShine(1, 0, 0.6f);
        // Places below third have no trophy and so get no particles.
        if (player.trophyDisplay.Sprite is not null)
        {
            // Only X and Y follow the trophy; the emitter keeps its own depth.
            particles.Owner.Position = player.trophyDisplay.Owner.Position with { Z = particles.Owner.Position.Z };
            particles.Play();
        }

        MenuAudio.instance?.PlayGratification();
    }

    private void Close()
    {
        InfoBar.instance?.ToggleBackButton(true);
        Hide();
    }
}
