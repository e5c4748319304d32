using Vantor.Content.RaceScene;

namespace Vantor.Content.Racing;

/// <summary>The ramps that race loading stands on the track. Their origin is under the lip.</summary>
public sealed class RampTemplates : IContentModule
{
    private const int HighestId = 40;

    /// <summary>
    /// Far enough before the lip that the perfect zone ends at the ramp's foot, and the late zones lie on its deck.
    /// </summary>
    private const float ZoneMarkerZ = 26;

    /// <summary>The wheels are placed a frame behind the car, so they start to climb a little early.</summary>
    private const float ClimbLead = 0.6f;

    private const int ProfileKeys = 13;

    public void Register()
    {
        for (int id = 1; id <= HighestId; id++)
        {
            Template.Register($"Ramp/prefab_ramp_id_{id}", Build);
        }
    }

    private static void Build(SceneObject root)
    {
        // Loading turns the root by -90 degrees; this turns it back.
        var track = new SceneObject("Track", root) { LocalEuler = new Vector3(0, 90, 0) };
        SceneObject lip = track.AddChild("Lip", new Vector3(0, TrackLayout.RampHeight, 0));
        Ramp ramp = root.Add(new Ramp
        {
            start = track.AddChild("Zones", new Vector3(0, 0, ZoneMarkerZ)),
            stop = lip,
            rampDataController = root.Add(new RampaDataController
            {
                rampStart = track.AddChild("Foot", new Vector3(0, 0, TrackLayout.RampLength)),
                rampEnd = lip,
                rampStartOffset = ClimbLead,
                rampCurve = Profile(),
                bodyRotation = Curve.Linear((0, 0.2f), (1, 1)),
                bodyRotPower = 0.07f,
            }),
        });
        RampModel.Build(track);
        track.AddChild("Paint").Add(new TakeOffPaint(ramp));
    }

    private static Curve Profile() => Curve.Linear(
    [
        .. Enumerable.Range(0, ProfileKeys)
            .Select(key => key / (ProfileKeys - 1f))
            .Select(along => (along, TrackLayout.RampSurfaceHeight(along) / TrackLayout.RampHeight)),
    ]);
}
