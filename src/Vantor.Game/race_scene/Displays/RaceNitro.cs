/*
 * Shows the car's nitro as the filled share of a bar, set once by SetCar and then followed on each
 * update while nitro time is running.
 */
namespace Vantor.Game.RaceScene;

/// <summary>The nitro gauge: full until the nitro is fired, draining while it burns.</summary>
public sealed class RaceNitro : Component
{
    public CircularColoredBar nitroBar = null!;
    public ParticleEmitter? particles;

    private Car? car;

    protected override int UpdateOrder => RaceUpdateOrder.Gauges;

    public void SetCar(CarHolder holder)
    {
        car = holder.simCar;
        nitroBar.Set(0, car.NitroOn ? 1 : 0);
    }

    public void NitroStopped() => nitroBar.Set(0, 0);

    public void ToggleAnim(bool enable)
    {
        if (enable)
        {
            particles?.Play();
        }
        else
        {
            particles?.Stop();
        }
    }

    public void SetActive(bool active) => Owner.SetActive(active);

    protected override void OnUpdate()
    {
        // At exactly zero the bar is left alone, so what SetCar or the last update drew stays
        // until NitroStopped empties it.
        if (car is { NitroCurrentTime: not 0 })
        {
            nitroBar.Set(0, Maths.Clamp01(car.NitroCurrentTime / car.NitroMaxTime));
        }
    }
}
