/*
 * Turns the engine's callbacks on a component into entries such as "a enabled" in a list shared
 * with the test, which can then compare their order.
 */
namespace Vantor.Engine.Tests;

/// <summary>Writes down the callbacks of its life.</summary>
public class Probe(List<string> events) : Component
{
    public Action? Updating { get; set; }

    public int FixedSteps { get; private set; }

    public virtual void Ring() => Note("ring");

    protected void Note(string what) => events.Add($"{Owner.Name} {what}");

    protected override void OnCreate() => Note("created");

    protected override void OnEnable() => Note("enabled");

    protected override void OnStart() => Note("started");

    protected override void OnFixedUpdate() => FixedSteps++;

    protected override void OnUpdate() => Updating?.Invoke();

    protected override void OnDisable() => Note("disabled");

    protected override void OnDestroy() => Note("destroyed");

    /// <summary>
    /// Books its next call from within this one, with no delay, so a call of it stays pending.
    /// </summary>
    private void Rearm()
    {
        Note("rearmed");
        CallLater(nameof(Rearm), 0);
    }
}
