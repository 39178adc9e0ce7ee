namespace Hotelier.Game.Core.Utilities;

public static class DictionaryExtends
{
    /// <summary>The entry of the key, adding <paramref name="value"/> under it first when absent.</summary>
    public static TValue GetOrCreate<TKey, TValue>(this Dictionary<TKey, TValue> map, TKey key, TValue value) where TKey : notnull
    {
        if (map.TryGetValue(key, out var existing))
            return existing;
        map.Add(key, value);
        return value;
    }
}
