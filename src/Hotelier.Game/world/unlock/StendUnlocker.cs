using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Unlock;

/// <summary>Opens a stand: the session saves it as unlocked and tells the hotel.</summary>
public class StendUnlocker : BaseUnlocker
{
    protected override void ActivateZone_OnUnlock(string id) => ServiceLocator<GameSession>.Get()?.UnlockStend(id);
}
