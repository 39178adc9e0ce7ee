/*
 * Names the states of a cleaning zone, where Ready means clean.
 */
namespace Hotelier.Game.World.Cleaning;

public partial class CleaningZone
{
    public enum FurnitureState
    {
        Ready = 0,
        Dirty = 1,
        Cleaning = 2,
    }
}
