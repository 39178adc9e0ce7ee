using Hotelier.Engine.Objects;
using Hotelier.Game.Data;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Meta.Offers;

/// <summary>The hotel's offers, VIP visits and rides. Minimal for now (set-up and teardown): the offers issue completes it.</summary>
public class HotelOffersController : Component
{
    public virtual void Initialize(GameSession session, List<BaseUpgrader> upgraders)
    {
    }

    public virtual void Deinitialize()
    {
    }
}
