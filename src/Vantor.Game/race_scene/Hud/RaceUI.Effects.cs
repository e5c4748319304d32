/*
 * Drives the full-screen sheets and the town reflections. The white sheet serves both Flash and
 * FadeOut, and SuppressFade turns off the latter for good; the black sheet has its own fade.
 * OnStart decides once whether reflections are shown, and OnUpdate then matches them to the car's
 * speed.
 */
namespace Vantor.Game.RaceScene;

public sealed partial class RaceUI
{
    /// <summary>The full-screen white sheet for flashes and the fade-out.</summary>
    public SpriteRenderer overlay = null!;

    /// <summary>The full-screen black sheet for the fade-in.</summary>
    public SpriteRenderer fadeOverlay = null!;

    /// <summary>Planes that mirror the passing town, more strongly the faster the car goes.</summary>
    public Renderer[] townReflectionObjects = [];

    public float townReflectionSpeedFactor = 0.1f;
    public float townReflectionMaxAlpha = 0.15f;
    public float townReflectionMaxAlphaSpeed = 100;

    private Tween? flashTween;
    private bool suppressFade;

    public void Flash(float time)
    {
        // An older flash would go on changing the alpha, and its callback would hide the sheet in
        // the middle of the new one.
        flashTween?.Kill();
        Show(overlay, alpha: 1);
        flashTween = overlay.TweenAlpha(0, time).Eased(Ease.InQuad).InRealTime().OnComplete(() => overlay.Owner.SetActive(false));
    }

    public void FadeOut(float time)
    {
        if (!suppressFade)
        {
            Show(overlay, alpha: 0);
            // Nothing hides the sheet afterwards, so the screen stays white.
            overlay.TweenAlpha(1, time).Eased(Ease.InQuad).InRealTime();
        }
    }

    public void SuppressFade()
    {
        suppressFade = true;
        overlay.Owner.SetActive(false);
    }

    public void FadeFromBlack()
    {
        Show(fadeOverlay, alpha: 1);
        fadeOverlay.TweenAlpha(0, 1).OnComplete(() => fadeOverlay.Owner.SetActive(false));
    }

    private static void Show(SpriteRenderer sheet, float alpha)
    {
        sheet.Owner.SetActive(true);
        sheet.Alpha = alpha;
    }

    private void PrepareTownReflections(bool isAffordable)
    {
        foreach (Renderer plane in townReflectionObjects)
        {
            // Can only switch planes off: one already inactive stays so on good hardware too.
            plane.Owner.SetActive(plane.Owner.IsActive && isAffordable);
        }
    }

    private void UpdateTownReflections()
    {
        float mph = focusedCar.Speed;
        foreach (Renderer plane in townReflectionObjects)
        {
            plane.OwnMaterial.Set("_Speed", mph * townReflectionSpeedFactor);
            // With the defaults, a speed of 50 gives half of the maximum alpha, 0.075, and a
            // _Speed of 5.
            plane.OwnMaterial.SetAlpha(Maths.InverseLerp(0, townReflectionMaxAlphaSpeed, mph) * townReflectionMaxAlpha);
        }
    }
}
