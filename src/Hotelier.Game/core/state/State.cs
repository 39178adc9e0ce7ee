namespace Hotelier.Game.Core.State;

/// <summary>
/// A current state whose change tells listeners the previous and the next value. A change asked
/// for from inside a notification waits until every listener has heard the running one, so all
/// of them hear the changes in order and none hears a state that is already gone.
/// </summary>
public sealed class State<T>
{
    private readonly Queue<T> pending = new();
    private bool notifying;

    public T? CurrentState { get; private set; }

    public event Action<T?, T>? OnChangeState;

    public void SetState(T newState)
    {
        if (notifying)
        {
            pending.Enqueue(newState);
            return;
        }
        try
        {
            Apply(newState);
            while (pending.Count > 0)
                Apply(pending.Dequeue());
        }
        finally
        {
            pending.Clear();
        }
    }

    private void Apply(T newState)
    {
        if (EqualityComparer<T>.Default.Equals(CurrentState, newState))
            return;
        var previous = CurrentState;
        CurrentState = newState;
        notifying = true;
        try
        {
            OnChangeState?.Invoke(previous, newState);
        }
        finally
        {
            notifying = false;
        }
    }
}
