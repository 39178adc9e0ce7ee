using Hotelier.Game.Core.Timing;
using Hotelier.Game.Data;
using Hotelier.Game.Meta.Tutorial;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.Meta.SpecialHotels;

/// <summary>The time-limited event hotel. Minimal for now (what start-up hands it): the event hotel issue completes it.</summary>
public class SpecialHotelsService(GameData gameData, HotelsController hotelsController, TimeService timeService, TutorialService tutorialService)
{
    protected GameData GameData => gameData;
    protected HotelsController HotelsController => hotelsController;
    protected TimeService TimeService => timeService;
    protected TutorialService TutorialService => tutorialService;
}
