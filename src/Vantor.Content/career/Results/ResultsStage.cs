/*
 * Builds the 3D stage behind the results: two car slots, the braking sounds and a camera with its
 * own swing clip. Build leaves the stage hidden and returns the ResultsCarAnim that holds the
 * slots and the clip. The clip is not set to play on enable, so it has to be started through
 * cameraAnimation.
 */
using Vantor.Content.Sound;

namespace Vantor.Content.Career;

/// <summary>The place in the garage where the two cars pull up, and the camera that swings round to meet them.</summary>
internal static class ResultsStage
{
    private const float SwingSeconds = 6;
    private const float LaneOffset = 2;

    public static ResultsCarAnim Build(SceneObject pane)
    {
        SceneObject root = Kit.Group(pane, "Stage").Hidden();
        root.Layer = Layers.Showcase;
        root.Add(new ResultsCarAnimCallback
        {
            brakingSound = SoundRigs.AddSound(root, Sounds.Braking),
            brakingSound2 = SoundRigs.AddSound(root, Sounds.Braking),
        });

        SceneObject eye = root.AddChild("Camera");
        // Narrower screens get a wider view: 43 degrees at 4:3, 36 at 16:9 and about 40.4 at 3:2.
        // The aspect is read once, while building.
        float fieldOfView = Maths.Lerp(43, 36, Maths.InverseLerp(4f / 3, 16f / 9, Screen.Aspect));
        eye.Add(new Camera { Sees = Layers.Showcase, Order = -10, Background = Theme.Ink, FieldOfView = fieldOfView, Far = 60 });
        return root.Add(new ResultsCarAnim
        {
            // Seen from the front, +x is on the right.
            playerSlot = root.AddChild("Player", new Vector3(-LaneOffset, 0, 0)),
            opponentSlot = root.AddChild("Opponent", new Vector3(LaneOffset, 0, 0)),
            cameraAnimation = eye.Add(new ClipPlayer { Clip = new AnimationClip("Swing", SwingSeconds, Swing) }),
        });
    }

    /// <summary>
    /// Places the camera on an arc around the stage's centre, from about (-7.1, 0.9, -5.5) at the
    /// start to (-4.8, 1.7, -8.7) after six seconds. It stays on the player's side, where x is
    /// negative.
    /// </summary>
    private static void Swing(SceneObject eye, float time)
    {
        float progress = Ease.InOutSine(time / SwingSeconds);
        float angle = float.DegreesToRadians(Maths.Lerp(-52, -29, progress));
        float distance = Maths.Lerp(9, 10, progress);
        eye.Position = new Vector3(MathF.Sin(angle) * distance, Maths.Lerp(0.9f, 1.7f, progress), -MathF.Cos(angle) * distance);
        eye.LookAt(new Vector3(0, Maths.Lerp(1.1f, 0.7f, progress), -0.5f));
    }
}
