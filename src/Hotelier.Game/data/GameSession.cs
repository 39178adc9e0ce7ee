using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Events;

namespace Hotelier.Game.Data;

/// <summary>
/// The hub of one open hotel. Minimal for now (its data and its event bus): the launch
/// and hotel issue completes it.
/// </summary>
public sealed class GameSession : Component
{
    public GameData GameData { get; set; } = null!;

    /// <summary>The hotel's own event bus, made with the session.</summary>
    public GameEventSystem Events { get; } = new();
}
