using Hotelier.Engine.Objects;

namespace Hotelier.Game.Characters.Cleaners;

/// <summary>The pool attendant. Minimal for now (its cleaning time): the pool cleaner issue completes it.</summary>
public class PoolCleaner : Component
{
    /// <summary>Seconds one cleaning zone takes with this worker in it.</summary>
    public float cleaningSpeed = 2f;

    public float CleaningSpeed => cleaningSpeed;
}
