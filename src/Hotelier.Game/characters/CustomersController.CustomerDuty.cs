namespace Hotelier.Game.Characters;

public partial class CustomersController
{
    /// <summary>The visits of a guest; stored as integers.</summary>
    public enum CustomerDuty
    {
        None = 0,
        RoomRent = 1,
        Toilet = 2,
        Restaurant = 3,
        Vending = 4,
        Pool = 5,
        Fireplace = 6,
        Coffee = 7,
        Cauldron = 8,
    }
}
