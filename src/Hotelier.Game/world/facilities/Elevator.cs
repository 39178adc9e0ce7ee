using Hotelier.Game.Data;

namespace Hotelier.Game.World.Facilities;

/// <summary>The elevator to the world map. Minimal for now (set-up and the next hotel it opens): the map issue completes it.</summary>
public class Elevator : BaseObject
{
    public HotelId hotelToUnlock;

    public HotelId HotelToUnlock => hotelToUnlock;

    /// <summary>Whether buying the next level opens a new hotel; nothing does yet.</summary>
    public virtual bool IsNewHotelUnlocked => false;

    public virtual void Initialize(GameSession session)
    {
    }
}
