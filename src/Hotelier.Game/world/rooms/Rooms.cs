namespace Hotelier.Game.World.Rooms;

/// <summary>The hotel's hallways. Minimal for now (the unlocked ones, in order): the rooms issue completes it.</summary>
public sealed class Rooms
{
    public List<Hallway> UnlockedHallway { get; } = new();
}
