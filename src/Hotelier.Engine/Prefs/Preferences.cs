/*
 * Forwards static preference calls to the store held by the current runtime, so callers need no
 * reference to it. The store is looked up again on each call, so a later Use redirects the calls
 * that follow. Use has to run first: reading or changing a value without a store throws, while
 * SaveIfDirty then does nothing.
 */
using Hotelier.Engine.Loop;

namespace Hotelier.Engine.Prefs;

/// <summary>The current runtime's preference store, set by the host at start-up.</summary>
public static class Preferences
{
    public static PrefStore Current =>
        Runtime.Current.Prefs ?? throw new InvalidOperationException("No preference store: the host calls Preferences.Use at start-up.");

    public static bool IsDirty => Current.IsDirty;

    public static void Use(PrefStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        // The store being replaced is neither saved nor waited for here, so its unsaved changes
        // stay with it alone.
        Runtime.Current.Prefs = store;
    }

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Current.SetInt(key, value);
    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);
    public static double GetDouble(string key, double defaultValue = 0d) => Current.GetDouble(key, defaultValue);
    public static void SetDouble(string key, double value) => Current.SetDouble(key, value);
    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Current.SetString(key, value);
    public static void SetStringUtf8(string key, ReadOnlySpan<byte> utf8) => Current.SetStringUtf8(key, utf8);
    public static bool HasKey(string key) => Current.HasKey(key);
    public static void DeleteKey(string key) => Current.DeleteKey(key);
    public static void DeleteAll() => Current.DeleteAll();
    /// <summary>
    /// False when the write failed or saving is blocked; any changes then stay dirty in memory.
    /// </summary>
    public static bool Save() => Current.Save();

    /// <summary>For the frame loop: does nothing when the host runs without a store (most tests).</summary>
    public static void SaveIfDirty() => Runtime.Current.Prefs?.SaveIfDirty();
}
