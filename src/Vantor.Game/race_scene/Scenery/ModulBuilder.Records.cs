namespace Vantor.Game.RaceScene;

public sealed partial class ModulBuilder
{
    /// <summary>One quality level: how to cut the scenery, and what the last analysis found.</summary>
    public sealed class GraphicSettings
    {
        /// <summary>Only z counts: the length of a module.</summary>
        public Vector3 moduleSize;

        /// <summary>For each level of detail, the distance from the track up to which it is picked.</summary>
        public float[] distancesForLod = [];
        public bool forceAll0LOD;
        public int RangeOfForceAll0LOD = -1;
        public sceneDim dimmensions = new();
        public SceneObject?[] rootGO = [];
        public SceneObject?[] RootGOToRemove = [];
        public int qualityMeshesCount;
        public List<Renderer> qualityMeshes = [];
        public Vector3 gizmoCenter;
        public Vector3 gizmoSize;
    }

    /// <summary>The box around the centres of the picked meshes.</summary>
    public sealed class sceneDim(Vector3 pivPT = default, Vector3 startPt = default)
    {
        public Vector3 pivot = pivPT;
        public Vector3 minVal = startPt;
        public Vector3 maxVal = startPt;

        public void Include(Vector3 point) => (minVal, maxVal) = (Vector3.Min(minVal, point), Vector3.Max(maxVal, point));
    }

    /// <summary>A module with the combiner that batches it.</summary>
    public sealed record moduleObj(Module module, MeshCombiner combiner);
}
