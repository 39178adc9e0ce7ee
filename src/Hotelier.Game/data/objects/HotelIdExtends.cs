namespace Hotelier.Game.Data;

public static class HotelIdExtends
{
    /// <summary>A hotel name in any letter case, or its number; anything else is <see cref="HotelId.None"/>.</summary>
    public static HotelId FromString(this HotelId self, string? value) =>
        Enum.TryParse<HotelId>(value, ignoreCase: true, out var id) && Enum.IsDefined(id) ? id : HotelId.None;
}
