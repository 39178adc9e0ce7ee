namespace Hotelier.Game.World.Rooms;

public partial class Apartment
{
    /// <summary>Shared with the resting places.</summary>
    public enum ApartmentState
    {
        Free = 0,
        Dirty = 1,
        Reserved = 2,
        Busy = 3,
        Cleaning = 4,
    }
}
