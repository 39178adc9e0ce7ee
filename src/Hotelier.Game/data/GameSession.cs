using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Events;
using Hotelier.Game.World.Hotels;
using Hotelier.Game.World.Unlock;

namespace Hotelier.Game.Data;

/// <summary>
/// The hub of one open hotel. Minimal for now (its data, its hotel, its event bus, money in
/// and the calls the upgraders make): the launch and hotel issue completes it.
/// </summary>
public sealed class GameSession : Component
{
    public GameData GameData { get; set; } = null!;

    public Hotel? Hotel { get; set; }

    /// <summary>The hotel's own event bus, made with the session.</summary>
    public GameEventSystem Events { get; } = new();

    /// <summary>Pays into the wallet; the saved game is marked for the next save.</summary>
    public void CollectMoney(Price price)
    {
        GameData.Wallet.Accrue(price);
        GameData.Dirty();
    }

    /// <summary>Stars are counted, and levels raised, by the launch and hotel issue.</summary>
    public void CollectStars(int startsCount, Vector3 position, string placement, float screenShowDelay)
    {
    }

    public void UnlockStend(string id)
    {
        GameData.UnlockItem(id);
        GameData.Dirty();
        Events.Emit(new UnlockStendEvent(id));
    }
}
