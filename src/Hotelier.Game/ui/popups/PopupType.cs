namespace Hotelier.Game.Ui.Popups;

/// <summary>Every popup of the game; 12 to 15 are not assigned.</summary>
public enum PopupType
{
    None = 0,
    CleanerPopup = 1,
    ConsiergePopup = 2,
    CustomizeHotelPopup = 3,
    CustomizeRoomPopup = 4,
    UpgradeoomPopup = 5,
    SeveralOptionsPopup = 6,
    StarsPopup = 7,
    OfferPopup = 8,
    ClosedZone = 9,
    MapPopup = 10,
    SettingsPopup = 11,
    HotelStatsPopup = 16,
    PrestigeUpgradePopup = 17,
    HalloweenPopup = 18,
}
