/*
 * Tells hotel decor from room decor when HotelData looks up items.
 */
namespace Hotelier.Game.Data.Saved;

public enum CustomizeTargetType
{
    None = 0,
    Hotel = 1,
    Room = 2,
}
