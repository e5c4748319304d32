/*
 * Keeps uniform values in three tables, for vectors, matrices and textures. The setters for
 * floats, smaller vectors and colours all widen to a Vector4 and end in one table, from which the
 * getters narrow them again. Getters give a default for a missing name, while Has and TryGet tell
 * missing from zero.
 */
namespace Vantor.Engine.Graphics;

/// <summary>
/// Values for uniforms, by name. A uniform takes its material's value, else the global one, else its initialiser.
/// </summary>
public class ShaderValues
{
    private readonly Dictionary<string, Vector4> vectors = [];
    private readonly Dictionary<string, Matrix4x4> matrices = [];
    private readonly Dictionary<string, Texture> textures = [];

    /// <summary>The values that every shader sees.</summary>
    public static ShaderValues Global { get; } = new();

    public bool Has(string name) => vectors.ContainsKey(name) || matrices.ContainsKey(name) || textures.ContainsKey(name);

    /// <summary>
    /// 0.5 is stored as (0.5, 0, 0, 0), and GetFloat reads X back.
    /// </summary>
    public void Set(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    public void Set(string name, Vector2 value) => Set(name, value.AsVector4());

    public void Set(string name, Vector3 value) => Set(name, value.AsVector4());

    public void Set(string name, Color value) => Set(name, value.ToVector());

    public void Set(string name, Vector4 value) => vectors[name] = value;

    public void Set(string name, Matrix4x4 value) => matrices[name] = value;

    /// <summary>A sampler without a texture reads transparent black, except for the main texture, which reads white.</summary>
    public void Set(string name, Texture? value)
    {
        // Null removes the entry, so that Has turns false for a texture that was taken away, and
        // no null is ever stored.
        if (value is null)
        {
            textures.Remove(name);
        }
        else
        {
            textures[name] = value;
        }
    }

    public float GetFloat(string name) => GetVector(name).X;

    public Color GetColor(string name) => Color.FromVector(GetVector(name));

    /// <summary>
    /// Zero in all four components when the name is missing.
    /// </summary>
    internal Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public bool TryGet(string name, out Vector4 value) => vectors.TryGetValue(name, out value);

    public bool TryGet(string name, out Matrix4x4 value) => matrices.TryGetValue(name, out value);

    /// <summary>
    /// Merges into what is already here: equal names are overwritten, others stay. The tables
    /// remain separate, so a later Set on one side doesn't reach the other, but both refer to the
    /// same Texture objects.
    /// </summary>
    private protected void CopyFrom(ShaderValues other)
    {
        Copy(other.vectors, vectors);
        Copy(other.matrices, matrices);
        Copy(other.textures, textures);

        static void Copy<T>(Dictionary<string, T> from, Dictionary<string, T> to)
        {
            foreach ((string name, T value) in from)
            {
                to[name] = value;
            }
        }
    }
}
