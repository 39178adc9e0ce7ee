namespace Hotelier.Game.Core.Rx;

/// <summary>
/// A value with a change notification. A new listener is called at once with the
/// current value, so it never has to read it separately.
/// </summary>
public class Observable<T> : IDisposable
{
    private T _value = default!;
    private Action<T>? _onChange;

    public Observable()
    {
    }

    public Observable(T value) => Value = value;

    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value))
                return;
            _value = value;
            OnChangeValue(value);
        }
    }

    public event Action<T> OnChange
    {
        add
        {
            if (value is null)
                return;
            _onChange += value;
            value(_value);
        }
        remove => _onChange -= value;
    }

    /// <summary>Drops every listener.</summary>
    public virtual void Dispose()
    {
        _onChange = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>Subclasses act first, then call the base to notify.</summary>
    protected virtual void OnChangeValue(T value) => _onChange?.Invoke(value);

    /// <summary>Sets the held value without notifying, for subclasses that learn it from elsewhere.</summary>
    protected void Seed(T value) => _value = value;
}
