namespace Hotelier.Game.Data;

public enum HotelId
{
    None = 0,
    Hotel_1 = 1,
    Hotel_2 = 2,
    Hotel_3 = 3,
    Hotel_4 = 4,
    Hotel_Halloween = 5,
}
