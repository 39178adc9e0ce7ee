using System.Text.Json.Serialization;

namespace Hotelier.Game.Data;

public sealed partial class GameData
{
    // The names the hotel, the session and the meta-game read these by.

    [JsonIgnore]
    public HotelData currentHotel => CurrentHotel;

    [JsonIgnore]
    public RemoteData? currentRemoteData => CurrentRemoteData;

    [JsonIgnore]
    public SavedGameData savedGameData => SavedGameData;
}
