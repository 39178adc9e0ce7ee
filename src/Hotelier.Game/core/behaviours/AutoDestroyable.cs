using Hotelier.Engine.Objects;

namespace Hotelier.Game.Core.Behaviours;

/// <summary>
/// Removes its object after a delay and says so once. Objects made from templates hold
/// nothing of the asset store, so removing one is destroying it.
/// </summary>
public sealed class AutoDestroyable : Component
{
    public float destroyDelay;

    private float currentTimer;
    private bool fired;

    public event Action<AutoDestroyable>? OnAutoDestroy;

    protected override void Update()
    {
        if (fired)
            return;
        currentTimer += Object.Runtime.Time.DeltaTime;
        if (currentTimer < destroyDelay)
            return;
        fired = true;
        OnAutoDestroy?.Invoke(this);
        SceneObject.Destroy(Object);
    }
}
