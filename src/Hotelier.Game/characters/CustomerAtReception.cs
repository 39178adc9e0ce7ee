using Hotelier.Game.Core.Events;
using Hotelier.Game.Data;

namespace Hotelier.Game.Characters;

/// <summary>A guest reached the head of a desk's queue.</summary>
public readonly struct CustomerAtReception(ConciergeId id, Customer? customer) : IEvent
{
    public ConciergeId id { get; } = id;
    public Customer? customer { get; } = customer;
}
