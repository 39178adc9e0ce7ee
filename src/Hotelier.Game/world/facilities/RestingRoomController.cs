using Hotelier.Engine.Cameras;
using Hotelier.Game.Characters;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Facilities;

/// <summary>A resting area (pool, fire zone, stone garden). Minimal for now (set-up and teardown): the resting places issue completes it.</summary>
public class RestingRoomController : BaseObject
{
    public virtual void Initialize(GameSession session, Camera? worldCamera)
    {
    }

    public virtual void Deinitialize()
    {
    }

    /// <summary>No places yet: the resting places issue takes guests.</summary>
    public virtual bool CanSendCustomer() => false;

    public virtual void SendCustomerToPool(Customer customer)
    {
    }
}
