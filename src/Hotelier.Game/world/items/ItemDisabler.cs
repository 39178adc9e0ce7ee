/*
 * Hides an object in Start and polls the condition from Update until it holds. The component then
 * destroys itself, so the object is shown once and not hidden again by it.
 */
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Conditions;

namespace Hotelier.Game.World.Items;

/// <summary>Keeps an object hidden until its condition holds, then shows it and goes.</summary>
public sealed class ItemDisabler : Component
{
    private const float CheckInterval = 0.3f;

    public ICondition? condition;
    public SceneObject? rootForDisable;

    private float currentTime;

    protected override void Start()
    {
        if (condition is null)
        {
            // Without a condition there is nothing to wait for, so the object keeps whatever state
            // it had.
            SceneObject.Destroy(this);
            return;
        }
        condition.Initialize();
        if (condition.IsTrue())
        {
            Release();
            return;
        }
        rootForDisable?.SetActive(false);
    }

    protected override void Update()
    {
        currentTime += Time.DeltaTime;
        if (currentTime < CheckInterval || condition is null)
            return;
        // Restarts the wait, so checks come at least 0.3 seconds apart.
        currentTime = 0f;
        if (!condition.IsTrue())
            return;
        rootForDisable?.SetActive(true);
        Release();
    }

    private void Release()
    {
        condition?.Deinitialize();
        // Cleared so that a later Update stops at its null check.
        condition = null;
        SceneObject.Destroy(this);
    }
}
