using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Items;

/// <summary>
/// A shelf that never runs out: it holds one item of its kind, and while somebody stands at
/// it, it puts out a new one every long delay after the last was taken.
/// </summary>
public class StorageShelf : ItemsHolderBase
{
    private Engine.Assets.Template? itemTemplate;
    protected float currentTime = -1f;

    public override void Initialize(GameSession gameSession)
    {
        base.Initialize(gameSession);
        var address = ItemTemplates.AddressOf(itemType);
        if (!Object.Runtime.Assets.TryGetTemplate(address, out var template))
        {
            Log.Error($"The shelf '{Object.Name}' has no item template \"{address}\"; it stays empty.");
            return;
        }
        itemTemplate = template;
        if (currentItems.Count == 0)
            PutOut();
    }

    public override void OnExitPileTrigger(ItemsHolderBase holder)
    {
        base.OnExitPileTrigger(holder);
        if (possibleTargetsForItems.Count == 0)
            currentTime = -1f;
    }

    protected override void Update()
    {
        base.Update();
        if (itemTemplate is null)
            return;
        if (currentTime < 0f)
        {
            // Emptied with a taker in touch: the next one comes after the long delay.
            if (currentItems.Count == 0 && IsIdle && possibleTargetsForItems.Count > 0)
                currentTime = transferData.longDelayBetweenItemsAdd;
            return;
        }
        currentTime -= Time.DeltaTime;
        if (currentTime > 0f)
            return;
        currentTime = -1f;
        if (currentItems.Count == 0)
            PutOut();
    }

    private void PutOut()
    {
        var made = itemTemplate!.Instantiate(ItemsRoot.Position, ItemsRoot.Rotation, ItemsRoot);
        if (made.GetComponent<ItemToCarry>() is not { } item)
        {
            Log.Error($"The item template \"{itemTemplate.Key}\" has no ItemToCarry.");
            SceneObject.Destroy(made);
            itemTemplate = null;
            return;
        }
        made.Transform.LocalPosition = Vector3.Zero;
        AddHeld(item);
    }
}
