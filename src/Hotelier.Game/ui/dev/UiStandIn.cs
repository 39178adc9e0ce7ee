using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.Ui.Dev;

/// <summary>
/// What the hotel loader opens, for the interface run without it: the interface scene and the
/// interface tests use the same stand-in.
/// </summary>
public static class UiStandIn
{
    /// <summary>An open Hotel_1 on the data given, with a hotels controller that has it as its session.</summary>
    public static HotelsController OpenHotel(GameData data)
    {
        data.Initialize();
        var session = new SceneObject("Hotel_1").AddComponent<GameSession>(s => s.GameData = data);
        ServiceLocator<GameSession>.Register(session);
        var hotels = new SceneObject("HotelsController").AddComponent<HotelsController>(h => h.activeSession = session);
        ServiceLocator<HotelsController>.Register(hotels);
        return hotels;
    }
}
