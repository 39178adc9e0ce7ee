using Hotelier.Game.Core.Events;

namespace Hotelier.Game.Characters.Goals;

/// <summary>A goal hint was asked for; <see cref="itemName"/> is the shown object's id, empty when there was no goal.</summary>
public readonly record struct AnalyticsGoalHintUsed(string itemName) : IEvent;
