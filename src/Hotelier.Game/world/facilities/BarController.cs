using Hotelier.Game.Data;

namespace Hotelier.Game.World.Facilities;

/// <summary>The bar. Minimal for now (its set-up): the bar and parking issue completes it.</summary>
public class BarController : BaseObject
{
    public virtual void Initialize(GameSession session)
    {
    }
}
