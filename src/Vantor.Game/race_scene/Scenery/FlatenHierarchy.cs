namespace Vantor.Game.RaceScene;

/// <summary>Hands every active mesh under this object to its parent, and then removes itself.</summary>
public sealed class FlatenHierarchy : Component
{
    protected override void OnStart()
    {
        Owner.GetAllInChildren<MeshRenderer>().ForEach(mesh => mesh.Owner.SetParent(Owner.Parent));
        Owner.Destroy();
    }
}
