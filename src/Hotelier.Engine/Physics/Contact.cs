namespace Hotelier.Engine.Physics;

/// <summary>Two colliders touching, at least one of them a trigger.</summary>
internal sealed class Contact
{
    public Collider A = null!;
    public Collider B = null!;
    public int LastStep;
    public int Index;
    public bool Entered;
    public bool Alive;
}
