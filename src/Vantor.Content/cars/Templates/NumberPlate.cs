using SkiaSharp;

namespace Vantor.Content.Cars;

/// <summary>Letters a car's plate: with the text that the player bought for it, or else with its registration.</summary>
internal sealed class NumberPlate : Component
{
    private const int Width = 256;
    private const int Height = 64;
    private const int BandWidth = 24;

    private PlayerCar? ownedCar;
    private string registration = "";
    private string? shown;

    protected override void OnCreate()
    {
        registration = PlateLettering.Registration(Owner.GetInParent<CarModelColorDecal>()!.id, isRival: false);
        Show(registration);
    }

    protected override void OnStart()
    {
        CarModelColorDecal car = Owner.GetInParent<CarModelColorDecal>()!;
        CarModel? model = car.Owner.Get<CarModel>();
        string? modelId = model is { player: true } ? model.modelId : car.isGarage ? $"Car_{car.id}" : null;
        if (modelId != null)
            ownedCar = CarManager.Instance.GetPlayerCar(CarManager.Instance.GetCarByModel(modelId)?.id);
        else if (model != null)
            registration = PlateLettering.Registration(car.id, isRival: true);
    }

    protected override void OnUpdate() => Show(ownedCar?.customPlateText is { Length: > 0 } text ? text : registration);

    private static void Paint(SKCanvas canvas, string text)
    {
        using SKPaint paint = new() { IsAntialias = true, Color = new SKColor(0xFF1F55E0) };
        using SKFont font = new(Font.BlackItalic.Typeface, 56);
        canvas.Clear(new SKColor(0xFFF4F7FC));
        canvas.DrawRect(0, 0, BandWidth, Height, paint);
        paint.Color = new SKColor(0xFF070B16);
        font.ScaleX = MathF.Min(1, (Width - 2 * BandWidth) / font.MeasureText(text));
        canvas.DrawText(
            text, (Width + BandWidth) / 2, (Height + font.Size * Font.CapHeight) / 2, SKTextAlign.Center, font, paint);
    }

    private void Show(string text)
    {
        if (text == shown)
            return;

        shown = text;
        Owner.Require<MeshRenderer>().Material.MainTexture = Lettered(PlateLettering.Shown(text, registration, Font.BlackItalic));
    }

    private static Texture Lettered(string text) =>
        new Texture(Width, Height) { HasMipmaps = true }.Paint(canvas => Paint(canvas, text));
}
