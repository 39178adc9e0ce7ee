using Hotelier.Game.Characters;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Facilities;

/// <summary>The restaurant. Minimal for now (set-up and teardown): the restaurant issue completes it.</summary>
public class Restaurant : BaseObject
{
    public virtual void Initialize(GameSession session)
    {
    }

    public virtual void Deinitialize()
    {
    }

    /// <summary>No tables yet: the restaurant issue seats guests.</summary>
    public virtual bool HasSparePlaces() => false;

    public virtual void SendCustomerToRestaurant(Customer customer)
    {
    }
}
