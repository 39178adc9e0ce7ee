using Hotelier.Engine.Objects;
using Hotelier.Game.Meta.Boosters;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Meta.Offers;

/// <summary>The hotel's offer controllers, started and stopped in one order. The boosters' is built; the money offer, VIP visits and rides join it later.</summary>
public class HotelOffersController : Component
{
    public TimeLimitedOffersController? timeOffersController;

    public TimeLimitedOffersController? TimeOffersController => timeOffersController;

    public virtual void Initialize(GameSession session, List<BaseUpgrader> upgraders)
    {
        timeOffersController?.Initialize(session);
    }

    public virtual void Deinitialize()
    {
        timeOffersController?.Deinitialize();
    }
}
