namespace Vantor.Tools.DevTools;

/// <summary>An object that test code can show and hide from anywhere.</summary>
public sealed class TestAudience : Component
{
    private static TestAudience? instance;

    public static void setActiveTest(bool setter) => instance.OrNull()?.Owner.SetActive(setter);

    protected override void OnCreate() => instance = this;
}
