namespace Hotelier.Game.Core.State;

/// <summary>A current state whose change tells listeners the previous and the next value.</summary>
public sealed class State<T>
{
    public T? CurrentState { get; private set; }

    public event Action<T?, T>? OnChangeState;

    public void SetState(T newState)
    {
        if (EqualityComparer<T>.Default.Equals(CurrentState, newState))
            return;
        var previous = CurrentState;
        CurrentState = newState;
        OnChangeState?.Invoke(previous, newState);
    }
}
