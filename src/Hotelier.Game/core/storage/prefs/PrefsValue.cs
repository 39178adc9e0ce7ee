using Hotelier.Engine.Prefs;

namespace Hotelier.Game.Core.Storage.Prefs;

/// <summary>One preference key held in memory; a changed value is written at once.</summary>
public abstract class PrefsValue<T>
{
    protected T value;

    protected PrefsValue(string name, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(name);
        this.name = name;
        value = ReadStore(defaultValue);
    }

    protected readonly string name;

    public string Name => name;

    public T Value
    {
        get => value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(this.value, value))
                return;
            this.value = value;
            Save();
        }
    }

    /// <summary>The stored value now, leaving the one in memory alone.</summary>
    public T Read(T defaultValue) => ReadStore(defaultValue);

    public virtual void Save() => WriteStore(value);

    protected static PrefStore Store => Preferences.Current;

    protected abstract T ReadStore(T defaultValue);

    protected abstract void WriteStore(T stored);
}
