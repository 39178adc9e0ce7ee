using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Game.Data;
using Hotelier.Game.World.Reception;

namespace Hotelier.Game.World.Items;

/// <summary>
/// The supply shelf of a resting area: each delivered item comes with copies, up to its free
/// places, and every held item sits on a place spot.
/// </summary>
public class PoolShelf : ItemsHolderBase
{
    public List<Transform> places = [];
    public SceneObject? interactionIndicator;
    public UpgradeEventType ZoneAnalyticsType;
    public int ItemsGeneratedByOneItem = 1;

    public int MaxItemsCount => places.Count;

    private int FreePlaces => Math.Max(0, places.Count - currentItems.Count);

    protected override void Awake()
    {
        base.Awake();
        AdditemCondition = type => type == itemType && currentItems.Count < places.Count;
    }

    /// <summary>What it wants for supply routing: each delivery fills one place and its copies.</summary>
    public Dictionary<TransferableItemType, int> GetItemsWanted() =>
        new() { [itemType] = FreePlaces / (Math.Max(0, ItemsGeneratedByOneItem) + 1) };

    public override void ForceAddItems(IEnumerable<ItemToCarry> items)
    {
        foreach (var item in items)
        {
            currentItems.Add(item);
            item.Transform.SetParent(ItemsRoot, worldPositionStays: false);
        }
        PlaceAll();
        RaiseCountUpdated();
    }

    protected override Vector3 GetItemLocalPosition(ItemToCarry item) => SpotOf(currentItems.IndexOf(item));

    protected override void OnItemStartedFlight(ItemToCarry item)
    {
        var fromPlayer = currentInteractionObject?.HolderType == ItemsHolderType.Player;
        session?.Events.Emit(new ZoneStateEvent(true, false, fromPlayer, ZoneAnalyticsType));
        base.OnItemStartedFlight(item);
        var copies = Math.Min(FreePlaces, Math.Max(0, ItemsGeneratedByOneItem));
        Object.Runtime.Assets.TryGetTemplate(ItemTemplates.AddressOf(item.ItemType), out var template);
        for (var i = 0; i < copies && template is not null; i++)
        {
            var copy = template.Instantiate(ItemsRoot);
            copy.SetActive(false);
            if (copy.GetComponent<ItemToCarry>() is { } carried)
                currentItems.Add(carried);
        }
        RaiseCountUpdated();
        if (FreePlaces == 0)
            interactionIndicator?.SetActive(false);
    }

    protected override void OnItemFlightEnded(ItemToCarry item)
    {
        base.OnItemFlightEnded(item);
        PlaceAll();
    }

    protected override void OnItemWasGiven(ItemToCarry item)
    {
        // A copy still hidden until its delivery lands would not fly, and the taker would wait
        // for its landing for ever: it leaves from its own spot instead.
        if (!item.IsDestroyed && !item.Object.ActiveSelf && !itemsInTransition.Contains(item))
        {
            item.Transform.LocalPosition = SpotOf(currentItems.IndexOf(item));
            item.Transform.LocalRotation = Quaternion.Identity;
            item.Object.SetActive(true);
        }
        base.OnItemWasGiven(item);
        if (FreePlaces > 0)
            interactionIndicator?.SetActive(true);
    }

    private void PlaceAll()
    {
        for (var i = 0; i < currentItems.Count; i++)
        {
            var item = currentItems[i];
            if (item.IsDestroyed || itemsInTransition.Contains(item))
                continue;
            item.Object.SetActive(true);
            item.Transform.LocalPosition = SpotOf(i);
            item.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    private Vector3 SpotOf(int index) =>
        index >= 0 && index < places.Count && places[index] is { } spot ? ItemsRoot.InverseTransformPoint(spot.Position) : Vector3.Zero;
}
