/*
 * Keeps an int under one key, read once by the base constructor and written whenever Value
 * changes.
 */
namespace Hotelier.Game.Core.Storage.Prefs;

public sealed class PrefsInt(string name, int defaultValue = 0) : PrefsValue<int>(name, defaultValue)
{
    protected override int ReadStore(int defaultValue) => Store.GetInt(name, defaultValue);

    protected override void WriteStore(int stored) => Store.SetInt(name, stored);
}
