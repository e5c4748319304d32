namespace Vantor.Content.Meshes;

/// <summary>Draws nothing with some shaders for a moment, so that the driver does not compile them in mid-race.</summary>
internal static class ShaderRehearsal
{
    private const float Seconds = 2;

    private static readonly Mesh Speck = new([new Vertex(Vector3.Zero, Vector3.UnitY, default, Color.Clear)], [0, 0, 0]);

    /// <param name="parent">In view of the camera that will draw them: each kind of picture has its own compilation.</param>
    public static void Add(SceneObject parent, params string[] shaders)
    {
        SceneObject rehearsal = parent.AddChild("Rehearsal");
        foreach (string shader in shaders)
        {
            rehearsal.Add(new MeshRenderer(Speck, new Material(shader)));
        }

        rehearsal.Destroy(Seconds);
    }
}
