using Hotelier.Engine.Objects;

namespace Hotelier.Game.World.Unlock;

/// <summary>Opens a stand. Minimal for now: the zones issue completes it.</summary>
public class StendUnlocker : Component
{
    public virtual void Unlock()
    {
    }
}
