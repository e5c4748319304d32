namespace Vantor.Tools.DevTools;

/// <summary>A button of the debug overlay that switches the water.</summary>
public sealed class FactoryWaterDebug : Component
{
    public SceneObject water = null!;

    protected override void OnUpdate()
    {
        if (Global.debugGUIEnabled && GUIGrid.Button(0, 5, water.IsActive ? "WATER:\nON" : "WATER:\nOFF"))
            water.SetActive(!water.IsActive);
    }
}
