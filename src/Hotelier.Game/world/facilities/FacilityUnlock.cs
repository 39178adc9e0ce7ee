using Hotelier.Game.Data;

namespace Hotelier.Game.World.Facilities;

/// <summary>A facility bought is remembered in the hotel's record, so it is open at the next start.</summary>
public static class FacilityUnlock
{
    /// <summary>A level gained by a purchase (not replayed at start) is recorded under the facility's id.</summary>
    public static void Remember(GameSession? session, string id, int level, bool force)
    {
        if (force || level <= 0 || session is null || id.Length == 0 || session.GameData.IsUnlockedItem(id))
            return;
        session.GameData.UnlockItem(id);
        session.GameData.Dirty();
    }
}
