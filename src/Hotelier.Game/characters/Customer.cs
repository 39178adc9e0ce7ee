using Hotelier.Engine.Objects;

namespace Hotelier.Game.Characters;

/// <summary>A guest. Minimal for now: the guests issue completes it.</summary>
public class Customer : Component
{
}
