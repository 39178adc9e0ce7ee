using System.Globalization;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Prefs;
using Hotelier.Game.Data;

namespace Hotelier.Game.World;

/// <summary>
/// The hotel loader. Minimal for now: the saved keys the game data reads before any loader
/// exists (the last-save time and the hotel to reset); the launch issue completes it.
/// </summary>
public sealed class HotelsController : Component
{
    public const string GameSavedTimeKey = "LastTimeGameSavedNew";
    public const string GameSavedTimeDepricatedKey = "LastTimeGameSaved";
    public const string HotelToResetKey = "HotelToReset";

    /// <summary>The last autosave; a missing or unreadable value reads as the smallest date.</summary>
    public static DateTime GameSavedTime
    {
        get
        {
            var text = Preferences.GetString(GameSavedTimeKey, "");
            if (text.Length == 0)
                return DateTime.MinValue;
            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks))
                return TimeHelper.TicksToDate(ticks);
            Log.Warning($"The last-save time '{text}' is not a tick count; read as never saved.");
            return DateTime.MinValue;
        }
        set => Preferences.SetString(GameSavedTimeKey, TimeHelper.DateToTicks(value).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Whether either last-save key holds text: false on a first start.</summary>
    public static bool HasGameSavedTime =>
        Preferences.GetString(GameSavedTimeKey, "").Length > 0 || Preferences.GetString(GameSavedTimeDepricatedKey, "").Length > 0;

    /// <summary>A hotel whose scene objects drop their saved state when it next opens; None when there is none.</summary>
    public static HotelId HotelToReset
    {
        get => (HotelId)Preferences.GetInt(HotelToResetKey, 0);
        set => Preferences.SetInt(HotelToResetKey, (int)value);
    }
}
