namespace Hotelier.Engine.Physics;

/// <summary>
/// A component told when its body fell below the world's kill plane. The body is already out of
/// the physics (kinematic and disabled); the listener puts the object back where it belongs.
/// An object no component listens for is destroyed.
/// </summary>
public interface IFallOutListener
{
    void OnFellOutOfWorld();
}
