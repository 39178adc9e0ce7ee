using Hotelier.Game.Data;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.Meta.Quests;

/// <summary>The event hotel's quest line. Minimal for now (what start-up hands it): the event hotel issue completes it.</summary>
public class QuestsService(GameData gameData, QuestsData questsData, HotelsController hotelsController)
{
    protected GameData GameData => gameData;
    protected QuestsData QuestsData => questsData;
    protected HotelsController HotelsController => hotelsController;
}
