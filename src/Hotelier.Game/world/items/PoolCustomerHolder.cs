using Hotelier.Engine.Assets;
using Hotelier.Engine.Objects;

namespace Hotelier.Game.World.Items;

/// <summary>A guest's one-item pile at a resting area: what comes is swapped for his own item.</summary>
public class PoolCustomerHolder : CharacterItemsHolder
{
    /// <summary>The address of the item he holds instead of the one handed to him.</summary>
    public string itemAddress = "";

    private Template? itemTemplate;

    protected override void Awake()
    {
        base.Awake();
        maxBoxesCount = 1;
        if (itemAddress.Length > 0)
            Object.Runtime.Assets.TryGetTemplate(itemAddress, out itemTemplate!);
    }

    protected override void OnItemStartedFlight(ItemToCarry item)
    {
        var giver = currentInteractionObject;
        if (itemTemplate is null)
        {
            base.OnItemStartedFlight(item);
            return;
        }
        var t = item.Transform;
        var own = itemTemplate.Instantiate(t.Position, t.Rotation, t.Parent);
        own.Transform.LocalScale = t.LocalScale;
        if (own.GetComponent<ItemToCarry>() is { } mine)
        {
            currentItems.Add(mine);
            RaiseCountUpdated();
        }
        giver?.NotifyGiven(item);
        item.Object.SetActive(false);
        SceneObject.Destroy(item.Object);
    }
}
