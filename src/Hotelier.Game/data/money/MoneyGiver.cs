using Hotelier.Engine.Objects;

namespace Hotelier.Game.Data;

/// <summary>
/// Throws bills from a character into what it pays for. Minimal for now (the target and the
/// currency the zones set): the economy issue adds the bills.
/// </summary>
public sealed class MoneyGiver : Component
{
    public GameSession? session;

    /// <summary>Where the bills fly; none stops giving.</summary>
    public Transform? target;

    public Currency currentCurrency;
}
