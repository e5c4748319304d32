/*
 * Swaps a car's paint and writes decal, tint and reflections into it. The setters that take an id
 * look the value up in CarManager and pass it to the overload that applies it. SetColor replaces
 * the body's material, so it copies across what the old one had been given. In the garage OnStart
 * lights the materials for day or night. SetupCar has to have filled id and the renderers
 * beforehand, as the rest relies on them.
 */
using System.Globalization;

namespace Vantor.Game.RaceScene;

/// <summary>Paints a car and lays a tinted decal over it. Every car template carries one.</summary>
public sealed class CarModelColorDecal : Component
{
    public const string GarageFolder = "Prefabs/Garage_prefabs/";
    public const string GarageSuffix = "_garage";

    public int id;
    public MeshRenderer bodyRenderer = null!;
    public MeshRenderer? glassRenderer;
    public MeshRenderer? lightRenderer;
    public MeshRenderer? matteRenderer;
    public List<MeshRenderer> wheelRenderer = [];
    public bool isGarage;

    /// <summary>Who drives the car, as whoever spawns it says: the garage, the race or the results.</summary>
    public CarDriver driver;
    public DayTimeSet dayTimeSet = new(null);
    public DayTimeSet nightTimeSet = new(null);
    public List<ClipPlayer> animations = [];

    /// <summary>
    /// Asked for on each use, because a stored material would go out of date as soon as SetColor
    /// replaces it.
    /// </summary>
    private Material Paint => bodyRenderer.OwnMaterial;

    public static CarModelColorDecal? SpawnGarage(string modelId, bool anim) =>
        CreationHelper.Spawn<CarModelColorDecal>(GarageFolder + modelId + GarageSuffix, Vector3.Zero);

    public static CarModelColorDecal? SpawnSummary(string modelId, bool player) =>
        CreationHelper.Spawn<CarModelColorDecal>(CarModel.SummaryFolder + modelId + GarageSuffix, Vector3.Zero);

    /// <summary>Changes the paint; the decal and the garage's reflections stay.</summary>
    public void SetColor(CarColorPreset colorPreset)
    {
        if (CarColor.Instance.GetColor(colorPreset.materialName) is not { } fresh)
        {
            Log.Error($"[CarModelColorDecal] There is no paint '{colorPreset.materialName}'.");
            return;
        }

        // Held before the swap, since the garage light and the decal were written to this material
        // and the new one has neither.
        Material old = bodyRenderer.Material;
        bodyRenderer.Material = fresh;
        Paint.Set(CarShading.Surroundings, old.GetTexture(CarShading.Surroundings));
        Paint.Set(CarShading.Night, old.GetFloat(CarShading.Night));
        // Without an old decal the new paint keeps its own decal settings, and the old tint is not
        // copied.
        if (old.GetTexture(CarShading.DecalTexture) is { } decal)
        {
            SetDecal(decal);
            SetDecalColor(old.GetColor(CarShading.DecalColor));
        }
    }

    /// <summary>
    /// The car's number is passed as culture-free text, such as "7".
    /// </summary>
    public void SetColor(int colorId) =>
        SetColor(CarManager.Instance.GetColor(id.ToString(CultureInfo.InvariantCulture), colorId));

    public void SetDecalColor(Color color) => Paint.Set(CarShading.DecalColor, color);

    public void SetDecalColor(int colorId) => SetDecalColor(CarManager.Instance.GetDecalColor(colorId));

    public void SetDecal(string? decalId)
    {
        DecalData decal = CarManager.Instance.GetDecal(decalId);
        Texture? texture = decal.GetTexture();
        // Three cases: a loaded texture is laid on, a decal that defines none clears the old one
        // with null, and a texture that is defined but did not load leaves the present decal
        // alone.
        if (texture != null || !decal.HasTextureDefined())
            SetDecal(texture);
    }

    public void SetDecal(Texture? texture) => Paint.Set(CarShading.DecalTexture, texture);

    public void SetSpecialDecal(string decalID)
    {
        if (Resources.Load<Texture>("Decals/id_special_" + decalID) is { } texture)
            SetDecal(texture);
    }

    public void EnableAnimation() => SetAnimationEnabled(true);

    public void DisableAnimation() => SetAnimationEnabled(false);

    /// <summary>For a template's builder: takes the car's number and sorts its renderers, all by their objects' names.</summary>
    public void SetupCar()
    {
        // Joins all the digits in the name: Car_12_garage gives 12, while Car_12_v2 would give
        // 122. A name without digits makes the parse throw.
        id = int.Parse(string.Concat(Owner.Name.Where(char.IsAsciiDigit)), CultureInfo.InvariantCulture);
        // Sort appends to this list, so a second run would otherwise hold each wheel twice.
        wheelRenderer.Clear();
        foreach (MeshRenderer renderer in Owner.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            // The search includes inactive objects, but hidden or disabled renderers must not take
            // the place of the ones in use.
            if (renderer.Enabled && renderer.Owner.IsActive)
                Sort(renderer);
        }

        animations = Owner.GetAllInChildren<ClipPlayer>(includeInactive: true);
    }

    protected override void OnStart()
    {
        if (!isGarage)
            return;

        bool isDay = GarageCarMaterial.IsDay;
        Texture? surroundings = (isDay ? dayTimeSet : nightTimeSet).IBL;
        glassRenderer?.OwnMaterial.Set(CarShading.Surroundings, surroundings);
        matteRenderer?.OwnMaterial.Set(CarShading.Surroundings, surroundings);
        Light(Paint);
        foreach (Material wheel in wheelRenderer.Select(renderer => renderer.OwnMaterial))
        {
            Light(wheel);
            Color specular = wheel.GetColor(CarShading.WheelSpecular);
            // Relative to the present value, so this must run once per material: 0.8 becomes 0.4,
            // and a second pass would make it 0.2.
            wheel.Set(CarShading.WheelSpecular, specular.WithAlpha(specular.A / 2));
        }

        void Light(Material material)
        {
            material.Set(CarShading.Surroundings, surroundings);
            material.Set(CarShading.Night, isDay ? 0 : 1);
        }
    }

    private void Sort(MeshRenderer renderer)
    {
        // The first matching word decides, so BodyGlass counts as body. Body and body match, BODY
        // does not. Of several matches for one field the last is kept, while wheels are collected.
        if (IsNamed("Body"))
            bodyRenderer = renderer;
        else if (IsNamed("Glass"))
            glassRenderer = renderer;
        else if (IsNamed("Light"))
            lightRenderer = renderer;
        else if (IsNamed("Matte"))
            matteRenderer = renderer;
        else if (IsNamed("Wheel"))
            wheelRenderer.Add(renderer);

        bool IsNamed(string word) => renderer.Owner.Name.Contains(word) || renderer.Owner.Name.Contains(word.ToLowerInvariant());
    }

    private void SetAnimationEnabled(bool enabled) =>
        Owner.GetAllInChildren<ClipPlayer>().ForEach(player => player.Enabled = enabled);

    /// <summary>What a car in the garage reflects at one time of day.</summary>
    public sealed record DayTimeSet(Texture? IBL);
}
