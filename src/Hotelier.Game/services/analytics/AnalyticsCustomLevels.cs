using System.Text.Json;
using Hotelier.Engine.Prefs;
using Hotelier.Game.Core.Storage;
using Hotelier.Game.Core.Storage.Prefs;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Services.Analytics;

/// <summary>
/// One custom level per object: started when its next level becomes buyable, completed
/// when it is bought, with the play time between kept across restarts in 3-second steps.
/// </summary>
internal sealed class AnalyticsCustomLevels
{
    public const string Key = "SavedCustomLevels";
    public const float ChunkSeconds = 3f;

    private readonly PrefsJson<Dictionary<string, Analytics.ChunkItemInfo>> saved;
    private float currentChunksTimer;

    public AnalyticsCustomLevels()
    {
        var empty = Preferences.GetString(Key, "").Length == 0;
        saved = new PrefsJson<Dictionary<string, Analytics.ChunkItemInfo>>(Key, [], Write);
        if (empty)
            saved.Save();
    }

    public IReadOnlyDictionary<string, Analytics.ChunkItemInfo> Levels => saved.Value;

    public void Start(HotelId hotel, BaseUpgrader upgrader, PrefsInt customLevel, string context)
    {
        var id = IdOf(upgrader);
        var key = hotel + "_" + id;
        if (saved.Value.ContainsKey(key))
            return;
        customLevel.Value += 1;
        var info = Info(upgrader.Level > 0 ? "upgrade" : "unlock", upgrader, "");
        Velnor.trackTagEvent("level_started_custom", id, 0, upgrader.Level, info, context);
        saved.Value[key] = new Analytics.ChunkItemInfo { itemNumber = customLevel.Value };
        saved.Save();
    }

    public void Complete(HotelId hotel, BaseUpgrader upgrader, string context)
    {
        var id = IdOf(upgrader);
        var key = hotel + "_" + id;
        if (!saved.Value.TryGetValue(key, out var entry))
            return;
        var choice = "";
        if (upgrader is RoomUpgrader room && room.Level > 1)
            choice = room.LastUpgradeType + (room.LastUpgradeType == 3 ? "_premium" : "");
        var info = Info(upgrader.Level > 1 ? "upgrade" : "unlock", upgrader, choice);
        Velnor.trackTagEvent("level_completed_custom", id, (int)MathF.Round(entry.timer), upgrader.Level - 1, info, context);
        saved.Value.Remove(key);
        saved.Save();
    }

    /// <summary>Play time goes into every open entry in whole steps, so a restart loses at most one step.</summary>
    public void Tick(float deltaTime)
    {
        if (saved.Value.Count == 0)
            return;
        currentChunksTimer += deltaTime;
        if (currentChunksTimer < ChunkSeconds)
            return;
        foreach (var entry in saved.Value.Values)
            entry.timer += currentChunksTimer;
        currentChunksTimer = 0f;
        saved.Save();
    }

    /// <summary>
    /// The timers as the serializer writes them (fields in order, a non-finite timer by name), written by
    /// hand because they are saved every few seconds and the serializer allocates for nested values.
    /// </summary>
    internal static void Write(Utf8JsonWriter json, Dictionary<string, Analytics.ChunkItemInfo> levels)
    {
        json.WriteStartObject();
        foreach (var (key, info) in levels)
        {
            json.WritePropertyName(key);
            if (info is null)
            {
                json.WriteNullValue();
                continue;
            }
            json.WriteStartObject();
            json.WriteNumber(nameof(info.itemNumber), info.itemNumber);
            json.WritePropertyName(nameof(info.timer));
            if (float.IsFinite(info.timer))
                json.WriteNumberValue(info.timer);
            else
                json.WriteStringValue(float.IsNaN(info.timer) ? "NaN" : info.timer > 0 ? "Infinity" : "-Infinity");
            json.WriteEndObject();
        }
        json.WriteEndObject();
    }

    public static string IdOf(BaseUpgrader upgrader) => upgrader.LinkedObject?.Id ?? "";

    private static string Info(string action, BaseUpgrader upgrader, string choice)
    {
        var type = upgrader.UpgradeEventType == UpgradeEventType.RoomRw ? UpgradeEventType.Room : upgrader.UpgradeEventType;
        return JsonSerializer.Serialize(new Analytics.UpgradeJsonInfo { action = action, type = type.ToString(), choice = choice }, GameJson.Options);
    }
}
