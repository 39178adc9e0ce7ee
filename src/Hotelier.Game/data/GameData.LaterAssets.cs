using System.Text.Json.Serialization;
using Hotelier.Game.Meta.Offers;
using Hotelier.Game.Meta.Quests;

namespace Hotelier.Game.Data;

/// <summary>The data assets of the meta features; one still to come starts empty until its issue gives it content.</summary>
public sealed partial class GameData
{
    /// <summary>Loaded from its own file at start when not set here.</summary>
    [JsonIgnore]
    public IngameOfferData? ingameOfferData;

    [JsonIgnore]
    public IngameOfferData IngameOfferData => ingameOfferData ??= new IngameOfferData();

    [JsonIgnore]
    public QuestsData QuestsData { get; } = new();
}
