using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Core.Scenes;
using Hotelier.Game.Core.Timing;
using Hotelier.Game.Meta.Offers;
using Hotelier.Game.Meta.Quests;
using Hotelier.Game.Meta.SpecialHotels;
using Hotelier.Game.Meta.Tutorial;
using Hotelier.Game.Services.Haptics;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.Core.Launch;

/// <summary>
/// Makes the game's global services, in launch order, and registers them: the one place they
/// are made. Start-up makes them all; the interface scene and its tests make the first set,
/// the one the interface needs without a hotel loader.
/// </summary>
public sealed class GlobalServices
{
    private readonly List<string> registered = [];

    private GlobalServices()
    {
    }

    public CustomSceneManager Scenes { get; private set; } = null!;
    public TimeService Time { get; private set; } = null!;
    public SoundService Sound { get; private set; } = null!;

    /// <summary>The names of the services registered so far, in order.</summary>
    public IReadOnlyList<string> Registered => registered;

    /// <summary>Scenes, offers, vibration, time and sound: what every screen and hotel reaches.</summary>
    public static GlobalServices Start(Runtime runtime, SoundData sounds)
    {
        var services = new GlobalServices();
        services.Scenes = services.Register(new CustomSceneManager());
        services.Register(new OffersService());
        services.Register(new VibrationService());
        services.Time = services.Register(new TimeService());
        var soundsRoot = new SceneObject(runtime, "SoundsRoot");
        soundsRoot.KeepAcrossScenes();
        services.Sound = services.Register(new SoundService(services.Time, sounds, soundsRoot.Transform));
        return services;
    }

    /// <summary>Quests, tutorial and special hotels, which follow the game data and the hotels.</summary>
    public void StartMeta(GameData data, HotelsController hotels)
    {
        Register(new QuestsService(data, data.QuestsData, hotels));
        var tutorial = Register(new TutorialService(data, hotels));
        Register(new SpecialHotelsService(data, hotels, Time, tutorial));
    }

    private T Register<T>(T service) where T : class
    {
        ServiceLocator<T>.Register(service);
        registered.Add(typeof(T).Name);
        return service;
    }
}
