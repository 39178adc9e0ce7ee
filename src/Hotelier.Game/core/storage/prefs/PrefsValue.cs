using Hotelier.Engine.Prefs;

namespace Hotelier.Game.Core.Storage.Prefs;

/// <summary>One preference key held in memory; a changed value is written at once.</summary>
public abstract class PrefsValue<T>
{
    protected readonly string name;
    private T value;

    protected PrefsValue(string name, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(name);
        this.name = name;
        value = ReadStore(defaultValue);
    }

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

    protected static PrefStore Store => Preferences.Current;

    /// <summary>The stored value now, leaving the one in memory alone.</summary>
    public T Read(T defaultValue) => ReadStore(defaultValue);

    public void Save() => WriteStore(value);

    protected abstract T ReadStore(T defaultValue);

    protected abstract void WriteStore(T stored);
}
