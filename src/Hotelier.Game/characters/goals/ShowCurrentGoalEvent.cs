using Hotelier.Game.Core.Events;

namespace Hotelier.Game.Characters.Goals;

/// <summary>The goal button asks for the next thing worth buying to be shown.</summary>
public readonly record struct ShowCurrentGoalEvent : IEvent;
