namespace Hotelier.Game.Data;

public enum CustomizeTargetType
{
    None = 0,
    Hotel = 1,
    Room = 2,
}
