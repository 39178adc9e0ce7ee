/*
 * Kinds that watch a source subscribe in Initialize, and their handlers call RaiseIfTrue, which
 * asks IsTrue again before notifying.
 */
namespace Hotelier.Game.Core.Conditions;

/// <summary>Holds the fulfilled notification every kind raises.</summary>
public abstract class ConditionBase : ICondition
{
    public event Action? OnConditionFullfiled;

    public abstract bool IsTrue();

    public virtual void Initialize()
    {
    }

    public virtual void Deinitialize()
    {
    }

    protected void RaiseIfTrue()
    {
        if (IsTrue())
            OnConditionFullfiled?.Invoke();
    }
}
