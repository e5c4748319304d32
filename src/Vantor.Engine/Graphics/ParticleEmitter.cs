namespace Vantor.Engine.Graphics;

/// <summary>Throws out soft round puffs that face the camera and stay behind in the world when their object moves on.</summary>
public sealed class ParticleEmitter : Renderer
{
    private static readonly Material Puffs = new("particle");
    private static readonly Vector2[] Corners = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];
    private static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];

    private readonly Particle[] particles;
    private readonly Vertex[] vertices;
    private readonly Mesh mesh;

    // Effects only observe the game, so they must not draw on its random source.
    private readonly Random random = new(1);
    private Vector3? lastPosition;
    private float owed;

    public ParticleEmitter(int capacity = 64)
        : base(Puffs)
    {
        particles = new Particle[capacity];
        vertices = new Vertex[capacity * 4];
        mesh = new Mesh(vertices, [.. Enumerable.Range(0, capacity * 6).Select(i => i / 6 * 4 + QuadIndices[i % 6])]);
        mesh.MarkChanged(0, 0);
    }

    /// <summary>Particles a second while it plays.</summary>
    public float Rate { get; set; }

    /// <summary>Particles thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    public float Lifetime { get; set; } = 1;

    /// <summary>The size of the box, around the object, in which particles are born.</summary>
    public Vector3 Area { get; set; }

    /// <summary>In the object's axes; each particle differs from it by up to <see cref="Scatter"/> either way.</summary>
    public Vector3 Velocity { get; set; }

    public Vector3 Scatter { get; set; }

    /// <summary>The share of the object's own velocity that a particle starts with.</summary>
    public float Carry { get; set; }

    /// <summary>The share of its velocity that a particle loses in a second, as an exponent.</summary>
    public float Drag { get; set; }

    public (float Start, float End) Radius { get; set; } = (0.5f, 0.5f);

    /// <summary>The colour that new particles get; they fade out from it.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Adds light, in place of covering what is behind.</summary>
    public bool Glows { get; set; }

    public bool PlayOnEnable { get; set; }

    private bool IsPlaying { get; set; }

    private int Count { get; set; }

    public override Bounds LocalBounds =>
        Matrix4x4.Invert(Owner.WorldMatrix, out Matrix4x4 toLocal) ? Cloud.Transformed(toLocal) : default;

    private Bounds Cloud => mesh.Bounds with { Size = mesh.Bounds.Size + new Vector3(2 * MathF.Max(Radius.Start, Radius.End)) };

    public void Play()
    {
        IsPlaying = true;
        owed += Burst;
    }

    /// <summary>Makes no more particles; those in the air live on.</summary>
    public void Stop() => IsPlaying = false;

    internal override void AddTo(DrawList list) => list.AddMesh(mesh, Material, Matrix4x4.Identity);

    protected override void OnEnable()
    {
        lastPosition = null;
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        (IsPlaying, Count) = (false, 0);
        mesh.MarkChanged(0, 0);
    }

    /// <summary>Nothing is thrown in the first frame, in which the object's speed is still unknown.</summary>
    protected override void OnLateUpdate()
    {
        float seconds = Time.Delta;
        if (lastPosition is { } last && seconds > 0 && (IsPlaying || Count > 0))
        {
            Age(seconds);
            Emit(seconds, Owner.Position - last);
            FillMesh();
        }

        lastPosition = Owner.Position;
    }

    private void Age(float seconds)
    {
        float kept = MathF.Exp(-Drag * seconds);
        for (int i = Count - 1; i >= 0; i--)
        {
            ref Particle particle = ref particles[i];
            particle.Age += seconds / Lifetime;
            particle.Position += particle.Velocity * seconds;
            particle.Velocity *= kept;
            if (particle.Age >= 1)
            {
                particle = particles[--Count];
            }
        }
    }

    private void Emit(float seconds, Vector3 travel)
    {
        owed += IsPlaying ? Rate * seconds : 0;
        for (; owed >= 1; owed--)
        {
            if (Count < particles.Length)
            {
                particles[Count++] = new Particle
                {
                    Position = Owner.ToWorld(Area * Spread() / 2) - travel * random.NextSingle() * (1 - Carry),
                    Velocity = Vector3.Transform(Velocity + Scatter * Spread(), Owner.Rotation) + travel * (Carry / seconds),
                    Color = StartColor,
                    Seed = random.NextSingle(),
                };
            }
        }
    }

    private void FillMesh()
    {
        for (int i = 0; i < Count; i++)
        {
            Particle particle = particles[i];
            float left = 1 - particle.Age;
            float radius = float.Lerp(Radius.End, Radius.Start, left * left);
            Color color = particle.Color.WithAlpha(particle.Color.A * left * MathF.Min(1, 0.3f + particle.Age * 8));
            for (int corner = 0; corner < 4; corner++)
            {
                vertices[i * 4 + corner] = new Vertex(
                    particle.Position,
                    new Vector3(particle.Seed, 0, 0),
                    Corners[corner],
                    color,
                    new Vector2(radius, Glows ? 1 : 0));
            }
        }

        mesh.MarkChanged(Count * 4, Count * 6);
    }

    private Vector3 Spread() => new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One;

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Color Color;
        public float Age;
        public float Seed;
    }
}
