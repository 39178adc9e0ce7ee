using Hotelier.Game.Data;

namespace Hotelier.Game.World.Reception;

/// <summary>The reception desk. Minimal for now (what the hotel and the session call): the reception issue completes it.</summary>
public class Reception : BaseObject
{
    public virtual void Initialize(GameSession session)
    {
    }

    public virtual void AddConcierge(ConciergeId id)
    {
    }
}
