/*
 * Spawns drops under its own object, fades them as they age and destroys them at the end of their
 * life. OnUpdate does all of this, but only while startSpawn is set, and OnStart clears that flag.
 * The list holds the live drops together with their ages.
 */
namespace Vantor.Game.RaceScene;

/// <summary>Water drops on the lens after a landing. The effect is switched off: nothing sets <see cref="startSpawn"/>.</summary>
public sealed class DropletSpawner : Component
{
    private static DropletSpawner? instance;

    public Template dropletPrefab = null!;
    public float maxLiveTime;
    public float spawnTimeRange;
    public float minDropletScale;
    public float maxDropletScale;
    public bool startSpawn;
    public int maxDroplets;
    public DateTime endSpawnTime;

    private readonly List<Droplet> droplets = [];
    private float timeToNextSpawn;

    public static DropletSpawner? Instance => instance.OrNull();

    public static void Landing()
    {
    }

    public void SpawnDroplet()
    {
        SceneObject drop = dropletPrefab.Spawn(Owner);
        // Setting Z to zero flattens the random point onto a disc around the owner.
        drop.LocalPosition = Rng.InsideUnitSphere with { Z = 0 };
        drop.LocalScale = new Vector3(Rng.Range(minDropletScale, maxDropletScale));
        droplets.Add(new Droplet(drop));
        timeToNextSpawn = Rng.Range(0, spawnTimeRange);
    }

    public void UpdateDroplets()
    {
        foreach (Droplet droplet in droplets)
        {
            droplet.liveTime += Time.Delta;
            // The limits are reversed so that opacity falls with age: with maxLiveTime 4, a drop
            // aged 1 has opacity 0.75.
            droplet.reference.Opacity = Maths.InverseLerp(maxLiveTime, 0, droplet.liveTime);
            if (droplet.liveTime >= maxLiveTime)
            {
                droplet.reference.Destroy();
            }
        }

        // Removal waits until after the loop, because changing a list inside its foreach throws.
        droplets.RemoveAll(static droplet => droplet.reference.IsDestroyed);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => startSpawn = false;

    protected override void OnUpdate()
    {
        if (!startSpawn)
        {
            return;
        }

        timeToNextSpawn -= Time.Delta;
        // The timer keeps falling while the list is full, so a new drop comes as soon as there is
        // room. Past endSpawnTime no more are added, but those present still age.
        if (timeToNextSpawn <= 0 && droplets.Count < maxDroplets && Clock.Now < endSpawnTime)
        {
            SpawnDroplet();
        }

        UpdateDroplets();
    }

    private sealed class Droplet(SceneObject drop)
    {
        public readonly SceneObject reference = drop;
        public float liveTime;
    }
}
