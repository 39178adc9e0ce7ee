using System.Text.Json.Serialization;
using Hotelier.Game.Characters;

namespace Hotelier.Game.Meta.Offers;

/// <summary>The in-hotel offers. Minimal for now (the ride entries the level-up popup reads): the offers issue completes it.</summary>
public sealed partial class IngameOfferData
{
    public List<TransportUnlockInfo> transportUnlockInfos = [];

    [JsonIgnore]
    public List<TransportUnlockInfo> TransportUnlockInfos => transportUnlockInfos;

    public TransportUnlockInfo? GetTransportInfo(TransportController.TransportType type) =>
        transportUnlockInfos.FirstOrDefault(info => info.offerType == type);
}
