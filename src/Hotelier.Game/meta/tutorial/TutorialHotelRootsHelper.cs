using Hotelier.Engine.Objects;

namespace Hotelier.Game.Meta.Tutorial;

/// <summary>The points the tutorial shows in a hotel. Minimal for now: the tutorial issue completes it.</summary>
public class TutorialHotelRootsHelper : Component
{
}
