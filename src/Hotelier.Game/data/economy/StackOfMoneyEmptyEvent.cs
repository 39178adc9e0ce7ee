using Hotelier.Game.Core.Events;

namespace Hotelier.Game.Data.Economy;

/// <summary>A collector took the last of a pile's money.</summary>
public readonly struct StackOfMoneyEmptyEvent(StackOfMoney stack) : IEvent
{
    public readonly StackOfMoney stack = stack;
}
