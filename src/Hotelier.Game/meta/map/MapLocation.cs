using Hotelier.Engine.Objects;
using Hotelier.Game.Data;

namespace Hotelier.Game.Meta.Map;

/// <summary>The root of the world map. Minimal for now (its set-up): the map issue completes it.</summary>
public class MapLocation : Component
{
    public virtual void Initialize(GameSession session)
    {
    }
}
