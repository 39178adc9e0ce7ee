using Hotelier.Engine.Objects;

namespace Hotelier.Game.Data;

/// <summary>A pile of bills lying in the hotel. Minimal for now: the economy issue completes it.</summary>
public class StackOfMoney : Component
{
}
