using System.Text.Json.Serialization;
using Hotelier.Game.Meta.Offers;
using Hotelier.Game.Meta.Quests;

namespace Hotelier.Game.Data;

/// <summary>The data assets of features still to come; each starts empty until its issue gives it content.</summary>
public sealed partial class GameData
{
    [JsonIgnore]
    public IngameOfferData IngameOfferData { get; } = new();

    [JsonIgnore]
    public QuestsData QuestsData { get; } = new();
}
