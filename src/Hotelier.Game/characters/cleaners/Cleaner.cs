namespace Hotelier.Game.Characters.Cleaners;

/// <summary>
/// A hallway's hired cleaner. He has no loop of his own: the cleaning manager sends him from
/// room to room of his hallway and back to his post.
/// </summary>
public class Cleaner : CleaningWorker
{
}
