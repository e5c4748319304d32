namespace Vantor.Content.Cars;

/// <summary>Keeps a body kit in the paint and the light of the car that it is bolted to.</summary>
internal sealed class KitFinish : Component
{
    private CarModelColorDecal? car;

    public required MeshRenderer Painted { get; init; }

    public required MeshRenderer Trim { get; init; }

    protected override void OnCreate()
    {
        car = Owner.GetInParent<CarModelColorDecal>();
        if (car is { isGarage: true })
            Owner.Add<FloorMirror>();
        OnAnimate();
    }

    protected override void OnAnimate()
    {
        if (car == null)
            return;

        Painted.Material = car.bodyRenderer.Material;
        Trim.Material = car.matteRenderer!.Material;
    }
}
