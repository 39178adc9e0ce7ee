namespace Hotelier.Engine.Physics;

/// <summary>
/// A component that wants to know when colliders start, keep and stop touching a trigger
/// on its object. Implement only the calls you need.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    /// <summary>Called on every physics step while the two colliders still touch.</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>Also called when either collider is disabled, deactivated or destroyed.</summary>
    void OnTriggerExit(Collider other) { }
}
