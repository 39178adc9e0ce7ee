using Hotelier.Game.Characters;

namespace Hotelier.Game.World.Facilities;

/// <summary>
/// Whether a facility's places hold a guest destroyed on his own. Asked every frame, so it walks
/// the map without copying it; the facility copies only once one has gone.
/// </summary>
public static class GoneGuests
{
    public static bool Any<TPlace>(Dictionary<TPlace, Customer>.ValueCollection guests)
        where TPlace : notnull
    {
        foreach (var guest in guests)
        {
            if (guest.IsDestroyed)
                return true;
        }
        return false;
    }

    public static bool Any<THeld>(Dictionary<Customer, THeld>.KeyCollection guests)
    {
        foreach (var guest in guests)
        {
            if (guest.IsDestroyed)
                return true;
        }
        return false;
    }
}
