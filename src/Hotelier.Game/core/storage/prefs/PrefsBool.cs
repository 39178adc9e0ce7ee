namespace Hotelier.Game.Core.Storage.Prefs;

/// <summary>Kept as the integer 1 or 0; any stored integer above 0 reads as true.</summary>
public sealed class PrefsBool(string name, bool defaultValue = false) : PrefsValue<bool>(name, defaultValue)
{
    protected override bool ReadStore(bool defaultValue) => Store.GetInt(name, defaultValue ? 1 : 0) > 0;

    protected override void WriteStore(bool stored) => Store.SetInt(name, stored ? 1 : 0);
}
