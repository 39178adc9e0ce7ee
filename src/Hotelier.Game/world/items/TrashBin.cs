/*
 * Accepts any item and destroys it when its flight ends, initializing itself from the registered
 * session on the first update that finds a live one.
 */
using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Items;

/// <summary>Takes items of every kind and destroys each as it lands.</summary>
public class TrashBin : ItemsHolderBase
{
    protected override void Awake()
    {
        base.Awake();
        AdditemCondition = static _ => true;
    }

    protected override void Update()
    {
        if (!wasInitialized && ServiceLocator<GameSession>.Get() is { IsDestroyed: false } found)
            Initialize(found);
        base.Update();
    }

    protected override void OnItemFlightEnded(ItemToCarry item)
    {
        base.OnItemFlightEnded(item);
        // Taken off the list before the count is raised, so listeners don't count the destroyed
        // item.
        currentItems.Remove(item);
        SceneObject.Destroy(item.Object);
        RaiseCountUpdated();
    }
}
