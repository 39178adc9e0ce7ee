using Hotelier.Game.Data;

namespace Hotelier.Game.World.Facilities;

/// <summary>The restaurant. Minimal for now (set-up and teardown): the restaurant issue completes it.</summary>
public class Restaurant : BaseObject
{
    public virtual void Initialize(GameSession session)
    {
    }

    public virtual void Deinitialize()
    {
    }
}
