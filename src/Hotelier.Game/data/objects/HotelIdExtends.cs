namespace Hotelier.Game.Data.Objects;

public static class HotelIdExtends
{
    /// <summary>
    /// A hotel name in any letter case, or the decimal number of a defined hotel; anything
    /// else (padding, comma lists, undefined numbers) is <see cref="HotelId.None"/>.
    /// </summary>
    public static HotelId FromString(this HotelId self, string? value)
    {
        if (string.IsNullOrEmpty(value))
            return HotelId.None;
        if (value.All(char.IsAsciiDigit))
        {
            return int.TryParse(value, out var number) && Enum.IsDefined(typeof(HotelId), number)
                ? (HotelId)number
                : HotelId.None;
        }
        foreach (var id in Enum.GetValues<HotelId>())
        {
            if (string.Equals(id.ToString(), value, StringComparison.OrdinalIgnoreCase))
                return id;
        }
        return HotelId.None;
    }
}
