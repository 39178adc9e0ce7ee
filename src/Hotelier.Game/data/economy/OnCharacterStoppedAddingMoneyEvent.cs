using Hotelier.Game.Core.Events;

namespace Hotelier.Game.Data.Economy;

/// <summary>The player stopped paying into a zone: true when the wallet ran out, false when paid up or walked off.</summary>
public readonly struct OnCharacterStoppedAddingMoneyEvent(bool moneyEnded) : IEvent
{
    public readonly bool moneyEnded = moneyEnded;
}
