namespace Vantor.Game.Racing;

/// <summary>Holds a car's body at a pose that is handed to it.</summary>
public sealed class AbsorberCarCabin : Component
{
    public Vector3 targetPos;
    public Vector3 targetnAgle;
    public float speed;

    public void setValue(Vector3 pos, Vector3 angle, float speed) => (targetPos, targetnAgle, this.speed) = (pos, angle, speed);

    protected override void OnUpdate()
    {
        Owner.Position = targetPos;
        Owner.LocalEuler = targetnAgle;
    }
}
