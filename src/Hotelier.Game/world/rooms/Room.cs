using Hotelier.Engine.Cameras;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.World.Rooms;

/// <summary>
/// A levelled room of the hotel, a hallway or an apartment: its id names it in the saved game
/// and the cost stages, its room upgrader buys and levels it, and its furniture lies inside.
/// </summary>
public class Room : BaseObject
{
    public RoomUpgrader? roomUpgrader;

    private Hallway? zoneWithoutUpgrader;

    /// <summary>The furniture under the room, inactive pieces included; filled by <see cref="Initialize"/>.</summary>
    public Furniture[] FurnitureItems { get; protected set; } = [];

    public int Level => roomUpgrader?.Level ?? 0;

    public bool IsUnlocked => roomUpgrader?.IsUnlocked ?? false;

    public BaseUpgrader? Upgrader => roomUpgrader;

    /// <summary>The hallway the room belongs to, kept on the upgrader so the two always agree.</summary>
    public Hallway? ApartmentZone
    {
        get => roomUpgrader?.ApartmentZone ?? zoneWithoutUpgrader;
        set
        {
            // A room of a wing not yet bought has not woken, so its upgrader may be found only later.
            zoneWithoutUpgrader = value;
            if (roomUpgrader is not null)
                roomUpgrader.ApartmentZone = value;
        }
    }

    /// <summary>Replays the saved level and variants through the upgrader, then sets up the furniture.</summary>
    public virtual void Initialize(RoomUnlockInfo? roomInfo, List<Cost> costs, Camera? worldCamera)
    {
        // A room of a wing not yet bought is switched off and has not woken.
        roomUpgrader ??= GetComponent<RoomUpgrader>();
        if (roomUpgrader is not null && roomUpgrader.ApartmentZone is null)
            roomUpgrader.ApartmentZone = zoneWithoutUpgrader;
        roomUpgrader?.Initialize(new RoomUpgrader.RoomUpgradeData
        {
            target = this,
            costs = costs,
            level = roomInfo?.roomLevel ?? 0,
            savedOptions = roomInfo is null ? [] : [.. roomInfo.usedItemsSequence],
        });
        FurnitureItems = Object.GetComponentsInChildren<Furniture>(includeInactive: true).ToArray();
        foreach (var furniture in FurnitureItems)
            furniture.Initialize(worldCamera);
        UpdateFurniture();
        if (roomUpgrader is not null)
        {
            roomUpgrader.OnItemLevelChanged -= RoomUpgrader_OnItemLevelChanged;
            roomUpgrader.OnItemLevelChanged += RoomUpgrader_OnItemLevelChanged;
        }
    }

    /// <summary>One level for free, recorded as variant 0 (the tutorial's gift).</summary>
    public void ForceUnlock()
    {
        if (roomUpgrader is null)
            return;
        roomUpgrader.Upgrade(false, true);
        ServiceLocator<GameSession>.Get()?.UpgradeRoom(id, roomUpgrader, roomUpgrader.Level, 0);
    }

    protected override void Awake() => roomUpgrader ??= GetComponent<RoomUpgrader>();

    protected override void OnDestroy()
    {
        if (roomUpgrader is not null)
            roomUpgrader.OnItemLevelChanged -= RoomUpgrader_OnItemLevelChanged;
    }

    /// <summary>A new level shows the furniture that comes with it.</summary>
    protected virtual void RoomUpgrader_OnItemLevelChanged(int level, bool force) => UpdateFurniture();

    private void UpdateFurniture()
    {
        foreach (var furniture in FurnitureItems)
        {
            if (!furniture.IsDestroyed)
                furniture.UpdateActive(Level);
        }
    }
}
