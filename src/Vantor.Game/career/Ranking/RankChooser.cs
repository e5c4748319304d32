/*
 * Keeps the chosen rank and draws the buttons to match. A press arrives in RankPicked, which
 * stores the rank, then tells the map pane and last raises ButtonRank, so listeners find the new
 * rank in place.
 */
namespace Vantor.Game.Career;

/// <summary>Rookie, Amateur or Pro: the three buttons that choose a street race's rank.</summary>
public sealed class RankChooser : Component
{
    public MapPane control = null!;
    public RankChooseItem[] items = [];
    public Sprite[] spritesOff = [];
    public Sprite[] spritesOn = [];

    public static event Action<int>? ButtonRank;

    public static RankChooser? Instance { get => field.OrNull(); private set; }

    public int rank { get; private set; }

    public void SetRank(int rank)
    {
        this.rank = rank;
        for (int i = 0; i < items.Length; i++)
        {
            // The choice is matched by index but the sprite by the item's own rank, so items must
            // stand in rank order.
            items[i].Set((i == rank ? spritesOn : spritesOff)[(int)items[i].rank]);
        }
    }

    public void SetMaxRank(int rank)
    {
        for (int i = 0; i < items.Length; i++)
        {
            items[i].SetEnabled(i <= rank);
        }
    }

    public void RankPicked(int rank)
    {
        SetRank(rank);
        control.ZoneRankChosen(rank);
        ButtonRank?.Invoke(rank);
    }

    public void SetActive(bool active) => Owner.SetActive(active);

    protected override void OnStart() => Instance = this;
}
