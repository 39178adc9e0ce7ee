/*
 * Keeps a string under one key, replacing a null default or value before it reaches the store.
 */
namespace Hotelier.Game.Core.Storage.Prefs;

public sealed class PrefsString(string name, string defaultValue = "") : PrefsValue<string>(name, defaultValue ?? "")
{
    protected override string ReadStore(string defaultValue) => Store.GetString(name, defaultValue ?? "");

    protected override void WriteStore(string stored) => Store.SetString(name, stored ?? "");
}
