namespace Hotelier.Engine.Prefs;

/// <summary>The shape of the preference file: one section per value type, so an int stays an int.</summary>
internal sealed class PrefsFile
{
    public SortedDictionary<string, int>? Ints { get; set; }
    public SortedDictionary<string, double>? Floats { get; set; }
    public SortedDictionary<string, string>? Strings { get; set; }
}
