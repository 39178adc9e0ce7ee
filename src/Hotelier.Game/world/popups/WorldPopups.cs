using Hotelier.Engine.Loop;
using Hotelier.Game.Ui.Popups;

namespace Hotelier.Game.World.Popups;

/// <summary>The hotel world's popups: their templates by address, and their entries in the popup manager.</summary>
public static class WorldPopups
{
    public static void Register(Runtime runtime)
    {
        var assets = runtime.Assets;
        if (!assets.TryGetTemplate(SeveralOptionsPopupTemplate.Address, out _))
            assets.RegisterTemplate(SeveralOptionsPopupTemplate.Address, SeveralOptionsPopupTemplate.Build);
        if (!assets.TryGetTemplate(ClosedZonePopupTemplate.Address, out _))
            assets.RegisterTemplate(ClosedZonePopupTemplate.Address, ClosedZonePopupTemplate.Build);
        if (!assets.TryGetTemplate(UpgradeRoomPopupTemplate.Address, out _))
            assets.RegisterTemplate(UpgradeRoomPopupTemplate.Address, UpgradeRoomPopupTemplate.Build);
    }

    /// <summary>The manager's entries for the world popups, listed when the interface root is built.</summary>
    public static IEnumerable<PopupManager.PopupByType> Entries =>
    [
        new(PopupType.SeveralOptionsPopup, SeveralOptionsPopupTemplate.Address),
        new(PopupType.ClosedZone, ClosedZonePopupTemplate.Address),
        new(PopupType.UpgradeoomPopup, UpgradeRoomPopupTemplate.Address),
    ];
}
