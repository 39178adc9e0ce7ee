using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Game.Data;
using Hotelier.Game.World.Rooms;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Characters.Staff;

/// <summary>The attendant post of a walk-in service point (the parking's valet, the bar's barman).</summary>
public class ParkerBase : BaseObject
{
    public Transform? waitPoint;
    public ParkerUpgrader? upgrader;

    public Transform WaitPoint => waitPoint ?? Transform;

    public Parker? Parker => upgrader?.Parker;

    public void Initialize(GameSession gameSession, Hallway? parent)
    {
        upgrader ??= GetComponent<ParkerUpgrader>();
        if (upgrader is null)
        {
            Log.Error($"Attendant post \"{id}\" has no upgrader; nobody can be hired there.");
            return;
        }
        upgrader.ParentSection = parent;
        var data = gameSession.GameData;
        upgrader.Initialize(new BaseUpgrader.BaseUpgradeData
        {
            target = this,
            level = data.IsUnlockedItem(id) ? 1 : 0,
            costs = data.GetRoomUnlockData(id).costs,
        });
    }

    /// <summary>The service point served a client: the attendant shows it; nothing before he is there.</summary>
    public void SetCarServed() => Parker?.SetCarServed();
}
