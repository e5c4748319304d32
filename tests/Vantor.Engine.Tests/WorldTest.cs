[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Vantor.Engine.Tests;

/// <summary>A fresh world for each test. A fault that the test doesn't take from <see cref="Faults"/> fails it.</summary>
public abstract class WorldTest : IDisposable
{
    protected const float Frame = 1 / 60f;

    private readonly string folder = Directory.CreateTempSubdirectory("vantor-").FullName;

    protected WorldTest()
    {
        Log.Written += Record;
        World = new World(new Host { DataFolder = folder, WallClock = TimeProvider.System, Seed = 1 });
    }

    protected World World { get; }

    protected List<string> Events { get; } = [];

    protected List<string> Faults { get; } = [];

    public void Dispose()
    {
        World.Dispose();
        Log.Written -= Record;
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(Faults);
    }

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(Frame);
        }
    }

    protected Probe AddProbe(string name, SceneObject? parent = null) => new SceneObject(name, parent).Add(new Probe(Events));

    /// <summary>Asserts what has happened since the last call, as a list separated by commas.</summary>
    protected void Expect(string events)
    {
        Assert.Equal(events, string.Join(", ", Events));
        Events.Clear();
    }

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Fault)
        {
            Faults.Add(message);
        }
    }
}
