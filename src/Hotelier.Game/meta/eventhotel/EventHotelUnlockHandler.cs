using Hotelier.Engine.Objects;
using Hotelier.Game.Data;

namespace Hotelier.Game.Meta.EventHotel;

/// <summary>Opens the event hotel from a regular one. Minimal for now (set-up and teardown): the event hotel issue completes it.</summary>
public class EventHotelUnlockHandler : Component
{
    public virtual void Initialize(GameSession session)
    {
    }

    public virtual void Deinitialize()
    {
    }
}
