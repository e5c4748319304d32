namespace Vantor.Game.Career;

/// <summary>The street races' pin, with a star for each rank that the player's car can reach.</summary>
public sealed class StreetRaceMapItem : RaceMapItem
{
    public SceneObject[] stars = [];
    public float elemWidth = 20;

    public static StreetRaceMapItem Create() => Spawn<StreetRaceMapItem>(TemplateFolder + nameof(StreetRaceMapItem));

    public override void Refresh() => SetStars((int)((ZoneRaceGroup)Group).HighestReachableRank() + 1);

    private void SetStars(int count)
    {
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i].SetActive(i < count);
            stars[i].SetLocalPositionX(elemWidth * (i - (count - 1) / 2f));
        }
    }
}
