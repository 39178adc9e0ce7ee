using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Events;

namespace Hotelier.Game.Data;

/// <summary>
/// The hub of one open hotel. Minimal for now (its data, its event bus and money in): the
/// launch and hotel issue completes it.
/// </summary>
public sealed class GameSession : Component
{
    public GameData GameData { get; set; } = null!;

    /// <summary>The hotel's own event bus, made with the session.</summary>
    public GameEventSystem Events { get; } = new();

    /// <summary>Pays into the wallet; the saved game is marked for the next save.</summary>
    public void CollectMoney(Price price)
    {
        GameData.Wallet.Accrue(price);
        GameData.Dirty();
    }
}
