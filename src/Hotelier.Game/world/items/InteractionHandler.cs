using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;

namespace Hotelier.Game.World.Items;

/// <summary>
/// The trigger through which a holder meets others. A holder touching with several colliders
/// counts once: it arrives with its first and leaves with its last.
/// </summary>
public sealed class InteractionHandler : Component, ITriggerListener
{
    private readonly Dictionary<ItemsHolderBase, int> touching = [];

    public ItemsHolderBase? Owner { get; private set; }

    public void SetOwner(ItemsHolderBase owner) => Owner = owner;

    public bool IsTouching(ItemsHolderBase holder) => touching.ContainsKey(holder);

    public void OnTriggerEnter(Collider other)
    {
        if (Owner is null || HolderOf(other) is not { } holder || holder == Owner)
            return;
        touching.TryGetValue(holder, out var count);
        touching[holder] = count + 1;
        if (count == 0)
            Owner.TryGiveBoxes(holder);
    }

    public void OnTriggerExit(Collider other)
    {
        if (Owner is null || HolderOf(other) is not { } holder || !touching.TryGetValue(holder, out var count))
            return;
        if (count > 1)
        {
            touching[holder] = count - 1;
            return;
        }
        touching.Remove(holder);
        Owner.OnExitPileTrigger(holder);
    }

    protected override void OnDisable()
    {
        // A hidden zone meets nobody: those it touched have left.
        if (Owner is null)
        {
            touching.Clear();
            return;
        }
        var left = touching.Keys.ToList();
        touching.Clear();
        foreach (var holder in left)
            Owner.OnExitPileTrigger(holder);
    }

    /// <summary>The holder whose trigger this is, or else the holder on the collider's object or above it.</summary>
    private static ItemsHolderBase? HolderOf(Collider other)
    {
        if (other.Object.GetComponent<InteractionHandler>() is { Owner: { } owner })
            return owner;
        return other.Object.GetComponentInParent<ItemsHolderBase>();
    }
}
