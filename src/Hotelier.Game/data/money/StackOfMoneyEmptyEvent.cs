using Hotelier.Game.Core.Events;

namespace Hotelier.Game.Data;

/// <summary>The player took the last bill of a pile.</summary>
public readonly struct StackOfMoneyEmptyEvent(StackOfMoney stack) : IEvent
{
    public readonly StackOfMoney stack = stack;
}
