/*
 * Keeps a float under one key, read once by the base constructor and written whenever Value
 * changes.
 */
namespace Hotelier.Game.Core.Storage.Prefs;

public sealed class PrefsFloat(string name, float defaultValue = 0f) : PrefsValue<float>(name, defaultValue)
{
    protected override float ReadStore(float defaultValue) => Store.GetFloat(name, defaultValue);

    protected override void WriteStore(float stored) => Store.SetFloat(name, stored);
}
