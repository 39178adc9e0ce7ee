using Hotelier.Game.Core.Events;

namespace Hotelier.Game.Characters.Waiters;

/// <summary>A waiter was hired at a post: at load with the post's level, or when bought.</summary>
public readonly struct BuyWaiterEvent(Waiter waiter, WaiterUpgrader upgrader) : IEvent
{
    public readonly Waiter waiter = waiter;
    public readonly WaiterUpgrader upgrader = upgrader;
}
