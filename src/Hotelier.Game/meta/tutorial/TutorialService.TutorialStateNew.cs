/*
 * Numbers the steps kept in TutorialSaves, so existing values must stay as they are;
 * TutorialService itself records only FirstCustomerServe.
 */
namespace Hotelier.Game.Meta.Tutorial;

public partial class TutorialService
{
    /// <summary>Tutorial steps by their saved numbers; 2 was never used.</summary>
    public enum TutorialStateNew
    {
        None = 0,
        FirstCustomerServe = 1,
        BuyNewRoom = 3,
        SecondCustomerServe = 4,
        ToiletFill = 5,
        VipServe = 6,
        SpecialGuestServe = 7,
        GoalButtonUse = 8,
        SecondHotelShow = 9,
        VendingServe = 10,
        PoolTowelsServe = 11,
        PrestigeUpgrade = 12,
    }
}
