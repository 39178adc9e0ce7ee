using Hotelier.Engine.Objects;
using Hotelier.Game.Characters.Animators;
using Hotelier.Game.Characters.Movement;
using Hotelier.Game.Data;
using Hotelier.Game.Data.Economy;

namespace Hotelier.Game.Characters.Cleaners;

/// <summary>
/// What a hallway cleaner and a pool cleaner share: the walker, the level's speed and cleaning
/// time, the look of the level, and the booster's factor on the walk (never on the cleaning).
/// </summary>
public abstract class CleaningWorker : Component
{
    public AIMovement? movement;
    public MoneyCollector? moneyCollector;
    public WorkerSkinHandler? skinHandler;
    public Transform? collectionPoint;

    protected float speed;
    private float speedScaler = 1f;

    public AIMovement? Movement => movement;

    public MoneyCollector? MoneyCollector => moneyCollector;

    public bool IsFree { get; set; } = true;

    /// <summary>Seconds one cleaning zone takes to fill while this worker stands in it.</summary>
    public float CleaningSpeed { get; set; } = 2f;

    public int Level { get; private set; }

    /// <summary>The walk speed now: the level's, times the booster's factor.</summary>
    public float WalkSpeed => speed * speedScaler;

    public virtual void Initialize(GameSession gameSession, int level, float speed, bool canCollectMoney, float cleaningSpeed, Transform collectionPoint)
    {
        moneyCollector?.Initialize(canCollectMoney);
        this.collectionPoint = collectionPoint;
        if (gameSession.Hotel is { } hotel)
            movement?.Initialize(hotel);
        UpdateParams(level, speed, cleaningSpeed, false);
    }

    public void UpdateParams(int level, float speed, float cleaningSpeed, bool useVfx)
    {
        Level = level;
        this.speed = speed;
        ApplySpeed(speed);
        CleaningSpeed = cleaningSpeed;
        skinHandler?.UpdateLevel(level, useVfx);
    }

    public void SetSpeedChangeCoeff(float scaler)
    {
        speedScaler = scaler;
        ApplySpeed(speed * scaler);
        skinHandler?.SetWearingRollers(scaler > 1f);
        (movement?.AnimatorHolder as CleanerAnimator)?.SetRollersState(scaler > 1f);
    }

    public void SetCleaning(bool isCleaning) => (movement?.AnimatorHolder as CleanerAnimator)?.SetCleaningState(isCleaning);

    public void GoToCollectionPoint()
    {
        if (collectionPoint is not null && !collectionPoint.Object.IsDestroyed)
            movement?.SetDestination(collectionPoint.Position);
    }

    protected override void Awake()
    {
        movement ??= GetComponent<AIMovement>();
        skinHandler ??= GetComponent<WorkerSkinHandler>();
    }

    private void ApplySpeed(float value)
    {
        if (movement is null || !(value > 0f))
            return;
        movement.UpdateSpeed(value);
    }
}
