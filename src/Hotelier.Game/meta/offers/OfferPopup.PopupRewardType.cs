/*
 * Selects the reward layout OfferPopup switches on; None shows no layout.
 */
namespace Hotelier.Game.Meta.Offers;

public partial class OfferPopup
{
    public enum PopupRewardType
    {
        None = 0,
        RootMoney = 1,
        TextFront = 2,
        TextBack = 3,
        TextBackLong = 4,
    }
}
