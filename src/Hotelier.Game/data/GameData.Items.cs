using System.Text.Json.Serialization;
using Hotelier.Game.World.Items;

namespace Hotelier.Game.Data;

public sealed partial class GameData
{
    /// <summary>The tuning of item hand-overs; loaded from its own file at start when not set here.</summary>
    [JsonIgnore]
    public ItemsTransferData? itemsTransferData;

    [JsonIgnore]
    public ItemsTransferData ItemsTransferData => itemsTransferData ??= new ItemsTransferData();
}
