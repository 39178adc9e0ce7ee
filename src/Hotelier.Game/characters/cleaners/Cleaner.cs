using Hotelier.Engine.Objects;
using Hotelier.Game.Characters.Animators;
using Hotelier.Game.Characters.Movement;

namespace Hotelier.Game.Characters.Cleaners;

/// <summary>
/// A hallway's hired cleaner. Minimal for now (what the cleaning manager and the zones ask of
/// it): the staff issue completes it with its levels, skins and boosts.
/// </summary>
public class Cleaner : Component
{
    public AIMovement? movement;

    /// <summary>Seconds one cleaning zone takes with this cleaner in it.</summary>
    public float cleaningSpeed = 2f;

    /// <summary>Where the cleaner waits between rooms.</summary>
    public Transform? collectionPoint;

    public bool IsFree { get; set; } = true;

    public float CleaningSpeed => cleaningSpeed;

    public AIMovement? Movement => movement;

    public void SetCleaning(bool isCleaning) => (movement?.AnimatorHolder as CleanerAnimator)?.SetCleaningState(isCleaning);

    public void GoToCollectionPoint()
    {
        if (collectionPoint is not null)
            movement?.SetDestination(collectionPoint.Position);
    }

    protected override void Awake() => movement ??= GetComponent<AIMovement>();
}
