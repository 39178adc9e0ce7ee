using Hotelier.Engine.Cameras;
using Hotelier.Game.Characters;
using Hotelier.Game.Data;
using Hotelier.Game.World.Items;
using Hotelier.Game.World.Rooms;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.World.Facilities;

/// <summary>
/// A row of cabins (toilets, vending, coffee, cauldrons) in a hallway. Minimal for now (what the
/// hallway and the guest router call; it takes no guest yet): the cabins issue completes it.
/// </summary>
public class CabinsRoomController : BaseObject
{
    public TransferableItemType cabinsType;
    public BaseUpgrader? upgrader;

    public BaseUpgrader? Upgrader => upgrader;

    public virtual void Initialize(GameSession session, Hallway hallway, Camera? worldCamera)
    {
    }

    public virtual void Deinitialize()
    {
    }

    public virtual bool CanSendCustomer() => false;

    public virtual void SendCustomerToCabin(Customer customer)
    {
    }
}
