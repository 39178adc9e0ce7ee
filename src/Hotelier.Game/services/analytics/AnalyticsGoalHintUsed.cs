using Hotelier.Game.Core.Events;

namespace Hotelier.Game.Services.Analytics;

/// <summary>The goal button was used; <see cref="itemName"/> is the goal's object id, empty when none was found.</summary>
public readonly struct AnalyticsGoalHintUsed(string itemName) : IEvent
{
    public readonly string itemName = itemName;
}
