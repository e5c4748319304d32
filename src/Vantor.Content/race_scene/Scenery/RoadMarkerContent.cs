namespace Vantor.Content.RaceScene;

/// <summary>Registers the round marker that a <see cref="RoadIndicator"/> throws onto the road.</summary>
public sealed class RoadMarkerContent : IContentModule
{
    public void Register() => Template.Register(RoadIndicator.TemplatePath, root =>
    {
        root.Add(new Projector(new Material("road_marker")));
        root.Add<RoadIndicator>();
    });
}
