using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Prefs;

namespace Hotelier.Game.Data.Objects;

/// <summary>
/// Base of every hotel object with a saved identity. Also keeps the money lying on an
/// object while its hotel is closed.
/// </summary>
public class BaseObject : Component
{
    /// <summary>Whether the designer set <see cref="id"/> by hand.</summary>
    public bool setIdManual;

    /// <summary>Unique within its hotel; forms the object's saved keys.</summary>
    public string id = "";

    /// <summary>The saved state is to be cleared at the next set-up (after a prestige).</summary>
    protected bool needReset;

    public string Id => id;

    /// <summary>The money saved on an object; a saved value that is no amount reads as none, logged.</summary>
    public static double GetStoredMoney(string id, string hotelId)
    {
        var value = Preferences.GetDouble(StoredMoneyKey(id, hotelId));
        if (double.IsFinite(value) && value >= 0)
            return value;
        Log.Warning($"The money saved on {id} in {hotelId} was {value}; it counts as none.");
        return 0;
    }

    public static void SetStoredMoney(string id, string hotelId, double value)
    {
        if (!double.IsFinite(value))
        {
            Log.Error($"Refused to store {value} as the money on {id} in {hotelId}.");
            return;
        }
        Preferences.SetDouble(StoredMoneyKey(id, hotelId), value);
    }

    public void ResetProgress() => needReset = true;

    /// <summary>Subclasses delete their own saved keys here, then call the base.</summary>
    public virtual void ResetSavedProgress() => needReset = false;

    private static string StoredMoneyKey(string id, string hotelId) => "MoneyOn_" + id + "_" + hotelId;
}
