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

    /// <summary>Adds the world popups the manager does not know yet; their templates are registered first.</summary>
    public static void AddTo(PopupManager manager)
    {
        Register(manager.Object.Runtime);
        Add(manager, PopupType.SeveralOptionsPopup, SeveralOptionsPopupTemplate.Address);
        Add(manager, PopupType.ClosedZone, ClosedZonePopupTemplate.Address);
        Add(manager, PopupType.UpgradeoomPopup, UpgradeRoomPopupTemplate.Address);
    }

    private static void Add(PopupManager manager, PopupType type, string address)
    {
        if (!manager.popups.Any(entry => entry.type == type))
            manager.popups.Add(new PopupManager.PopupByType(type, address));
    }
}
