using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.World.Zones;

namespace Hotelier.Game.World.Unlock;

/// <summary>
/// Opens an object through an unlock zone: the objects it shows stay off until then, and the
/// ones it removes go with the zone.
/// </summary>
public abstract class BaseUnlocker : Component
{
    public bool isUnlockByDefault;
    public List<SceneObject> openedObjects = new();
    public List<SceneObject> toRemoveObjects = new();
    public UnlockZone? activateZone;

    protected CostData? data;

    public bool IsUnlocked { get; private set; }

    /// <summary>Open at once when unlocked by default, already unlocked or free; otherwise the zone sells the first stage.</summary>
    public virtual void Initialize(BaseObject target, bool isUnlock, CostData data)
    {
        this.data = data;
        if (isUnlockByDefault || isUnlock || data.costs.Count == 0 || data.costs[0].IsZero)
        {
            Unlock();
            return;
        }
        if (activateZone is null)
            return;
        activateZone.OnUnlock += ActivateZone_OnUnlock;
        activateZone.linkedObject = target;
        var icons = ServiceLocator<GameSession>.Get()?.GameData.RoomUpgradeData;
        activateZone.Initialize(data.costs[0], icons?.GetIconInfoByZoneType(FloorZoneType.Unlock), []);
    }

    public void Unlock()
    {
        IsUnlocked = true;
        foreach (var obj in openedObjects)
            obj?.SetActive(true);
        foreach (var obj in toRemoveObjects)
        {
            if (obj is not null && !obj.IsDestroyed)
                SceneObject.Destroy(obj);
        }
        if (activateZone is not null && !activateZone.IsDestroyed)
        {
            activateZone.OnUnlock -= ActivateZone_OnUnlock;
            SceneObject.Destroy(activateZone.Object);
        }
        activateZone = null;
    }

    protected abstract void ActivateZone_OnUnlock(string id);

    protected override void Awake()
    {
        foreach (var obj in openedObjects)
            obj?.SetActive(false);
    }
}
