using Hotelier.Game.Data;

namespace Hotelier.Game.World.Facilities;

/// <summary>The parking. Minimal for now (its set-up): the bar and parking issue completes it.</summary>
public class Parking : BaseObject
{
    public virtual void Initialize(GameSession session)
    {
    }
}
