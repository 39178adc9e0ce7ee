using System.Text.Json.Serialization;
using Hotelier.Engine;
using Hotelier.Engine.Tweens;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Items;

/// <summary>The tuning of item hand-overs: the pace of a stream, the flight of one item, the icons and the kinds carried one at a time.</summary>
public sealed class ItemsTransferData
{
    public const string Address = "data/ItemsTransferData";

    public float shortDelayBetweenItemsAdd = 0.05f;
    public float longDelayBetweenItemsAdd = 0.5f;
    public float boxFlightDuration = 0.2f;
    public float flightYAddition = 0.6f;
    public Curve? flightCurveY;
    [JsonConverter(typeof(NameOrNumberEnumConverter<Ease>))]
    public Ease flightCurveXZ = Ease.OutQuad;
    public List<ItemIconInfo> itemsIcons = [];
    public List<TransferableItemType> singleOnlyItems = [];

    /// <summary>How far a carried pile leans out while its carrier runs, at its lowest and at its tallest.</summary>
    public float pileAmplitudeMax = 0.14f;
    public float pileAmplitudeMin = 0.07f;

    /// <summary>The icon (an item template's address) of the first entry of that kind, or null.</summary>
    public string? GetItemIcon(TransferableItemType type) => itemsIcons.FirstOrDefault(info => info.type == type)?.icon;

    /// <summary>The colour the interface shows the kind in; white when it has none.</summary>
    public Color GetItemColor(TransferableItemType type) =>
        itemsIcons.FirstOrDefault(info => info.type == type) is { color.Length: > 0 } info ? Color.FromHex(info.color) : Color.White;

    public bool IsSingleOnly(TransferableItemType type) => singleOnlyItems.Contains(type);

    public sealed class ItemIconInfo
    {
        public TransferableItemType type;
        public string icon = "";
        public string color = "";
    }
}
