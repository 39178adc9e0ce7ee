using Hotelier.Game.Data;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.Meta.Tutorial;

/// <summary>The guided tutorial. Minimal for now (what start-up hands it and the completed-step question): the tutorial issue completes it.</summary>
public partial class TutorialService(GameData gameData, HotelsController hotelsController)
{
    protected GameData GameData => gameData;
    protected HotelsController HotelsController => hotelsController;

    public bool WasTutorialCompleted(TutorialStateNew state) => TutorialSaves.TutorialCompletedStates.Contains(state);
}
