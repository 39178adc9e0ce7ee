using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Core.Timing;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Haptics;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.Ui.Dev;

/// <summary>
/// What start-up and the hotel loader register, for the interface run without them: the dev
/// scene and the interface tests use the same stand-ins.
/// </summary>
public static class UiStandIn
{
    /// <summary>The time, vibration and sound services.</summary>
    public static void StartServices(Runtime runtime)
    {
        var timeService = new TimeService();
        var soundsRoot = new SceneObject(runtime, "SoundsRoot");
        soundsRoot.KeepAcrossScenes();
        ServiceLocator<TimeService>.Register(timeService);
        ServiceLocator<VibrationService>.Register(new VibrationService());
        ServiceLocator<SoundService>.Register(new SoundService(timeService, runtime.Assets.LoadNow<SoundData>(SoundData.Address), soundsRoot.Transform));
    }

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
