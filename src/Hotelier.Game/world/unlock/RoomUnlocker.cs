namespace Hotelier.Game.World.Unlock;

/// <summary>A room's unlocker: its zone's payment is the room upgrader's business, so nothing happens here.</summary>
public class RoomUnlocker : BaseUnlocker
{
    protected override void ActivateZone_OnUnlock(string id)
    {
    }
}
