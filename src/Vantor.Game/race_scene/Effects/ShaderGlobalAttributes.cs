/*
 * Applies the day or night lightmap, skybox and objects of a scene. The choice itself is kept in
 * GarageCarMaterial.IsDay, not here, so Refresh can run at any enable and pick up the current one.
 * Day and Night change that flag and then call Refresh.
 */
namespace Vantor.Game.RaceScene;

/// <summary>A scene's day and night look, and the shading values that its cars copy. Each name is a shader property's.</summary>
public sealed class ShaderGlobalAttributes : Component
{
    private static ShaderGlobalAttributes? current;

    public string SceneMatteBrightness = "_SceneMatteBrightness";
    public float attribute1 = 1;
    public string FakeAO = "_FakeAO";
    public float attribute2;
    public string RimColor = "_RimColor";
    public Color color1;
    public string DayLightmap = "_Lightmap";
    public Texture? lightmapTex;
    public string NightLightmap = "_Lightmap";
    public Texture? lightmapTex2;
    public string DaySkybox = "_Skybox";
    public Texture? cubemap;
    public string NightSkybox = "_Skybox";
    public Texture? cubemap2;
    public SceneObject? dayGameObject;
    public SceneObject? nightGameObject;

    public static ShaderGlobalAttributes? instance => current.OrNull();

    public void Refresh()
    {
        bool isDay = GarageCarMaterial.IsDay;
        // Both names are the same by default, so day and night overwrite one global shader value;
        // the names and textures must be switched together.
        ShaderValues.Global.Set(isDay ? DayLightmap : NightLightmap, isDay ? lightmapTex : lightmapTex2);
        ShaderValues.Global.Set(isDay ? DaySkybox : NightSkybox, isDay ? cubemap : cubemap2);
        nightGameObject?.SetActive(!isDay);
        dayGameObject?.SetActive(isDay);
        if (!isDay)
        {
            GarageCarMaterial.Night();
        }
    }

    public void Day()
    {
        // Set before Refresh, which reads the flag to choose every value.
        GarageCarMaterial.IsDay = true;
        Refresh();
    }

    public void Night()
    {
        GarageCarMaterial.IsDay = false;
        Refresh();
    }

    protected override void OnCreate() => current = this;

    protected override void OnEnable() => Refresh();
}
