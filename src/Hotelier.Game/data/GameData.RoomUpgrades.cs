/*
 * Loads the room upgrade data through the running asset store when either property is first read,
 * then keeps that object, so a failed load is not tried again.
 */
using System.Text.Json.Serialization;
using Hotelier.Engine.Assets;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Data;

public sealed partial class GameData
{
    private RoomUpgradeData? roomUpgrades;

    /// <summary>The room options per hotel and level and the floor zone icons; read from its own file on first use.</summary>
    [JsonIgnore]
    public RoomUpgradeData roomUpgradeData
    {
        get => roomUpgrades ??= LoadRoomUpgradeData();
        set => roomUpgrades = value;
    }

    [JsonIgnore]
    public RoomUpgradeData RoomUpgradeData => roomUpgradeData;

    private static RoomUpgradeData LoadRoomUpgradeData()
    {
        // The default object returned here is kept too: a read before the asset store exists hides
        // the file's data until the setter replaces it.
        if (Runtime.Current?.Assets is not { } assets)
            return new RoomUpgradeData();
        // Exceptions other than the three caught here reach the property's reader, and nothing is
        // kept, so the next read loads again.
        try
        {
            return assets.LoadNow<RoomUpgradeData>(RoomUpgradeData.Address);
        }
        catch (Exception ex) when (ex is AssetNotFoundException or InvalidDataException or IOException)
        {
            Log.Error($"GameData: {RoomUpgradeData.Address} did not load ({ex.Message}); rooms offer no upgrade options.");
            return new RoomUpgradeData();
        }
    }
}
