using Hotelier.Game.Core.Events;

namespace Hotelier.Game.World.Unlock;

/// <summary>The player stopped paying into a zone: out of money (<see cref="moneyEnded"/>), or left it, or the stage was paid.</summary>
public readonly record struct OnCharacterStoppedAddingMoneyEvent(bool moneyEnded) : IEvent;
