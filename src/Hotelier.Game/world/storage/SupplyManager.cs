using Hotelier.Engine.Objects;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Storage;

/// <summary>Routes supplies to the facilities that run out. Minimal for now (set-up and teardown): the supplies issue completes it.</summary>
public class SupplyManager : Component
{
    public virtual void Initialize(GameSession session)
    {
    }

    public virtual void Deinitialize()
    {
    }
}
