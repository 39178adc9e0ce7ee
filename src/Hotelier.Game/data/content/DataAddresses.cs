namespace Hotelier.Game.Data.Content;

/// <summary>Where the data assets of this folder live under content/.</summary>
public static class DataAddresses
{
    public const string HotelsData = "data/HotelsData";

    /// <summary>The shipped remote balance texts, served by the publisher SDK stand-in when nothing came from afar.</summary>
    public const string RemoteDefaults = "data/RemoteDefaults";

    public static string RemoteData(HotelId hotel) => "data/RemoteData/" + hotel;

    /// <summary>Every hotel the game knows, in enumeration order.</summary>
    public static IReadOnlyList<HotelId> Hotels { get; } = Enum.GetValues<HotelId>().Where(id => id != HotelId.None).ToArray();
}
