namespace Vantor.Engine.Graphics;

/// <summary>The costly extras that a host may spend on a mesh, if it has them. The desktop's renderer has none.</summary>
[Flags]
public enum RenderFeatures
{
    None = 0,
    LightProbes = 1 << 0,
    ReflectionProbes = 1 << 1,
    ObjectMotionVectors = 1 << 2,
    ReceivesShadows = 1 << 3,
    CastsShadows = 1 << 4,
    DynamicOcclusion = 1 << 5,
    All = (1 << 6) - 1,
}
