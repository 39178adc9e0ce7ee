using Hotelier.Engine.Loop;
using Hotelier.Game.Meta.Offers;
using Hotelier.Game.Meta.Stars;
using Hotelier.Game.Ui.Hud;
using Hotelier.Game.Ui.Hud.Pointers;
using Hotelier.Game.Ui.Popups.Settings;

namespace Hotelier.Game.Ui.Root;

/// <summary>Registers the interface kit's own templates by address; feature popups register theirs with their features.</summary>
public static class UiTemplates
{
    public static void Register(Runtime runtime)
    {
        var assets = runtime.Assets;
        assets.RegisterTemplate(UiAddresses.Root, UiRootTemplate.Build);
        assets.RegisterTemplate(UiAddresses.Hud, HudScreenTemplate.Build);
        assets.RegisterTemplate(UiAddresses.SettingsPopup, SettingsPopupTemplate.Build);
        assets.RegisterTemplate(UiAddresses.VipNotification, VipNotificationTemplate.Build);
        assets.RegisterTemplate(UiAddresses.TargetPointer, UiTargetPointerTemplate.Build);
        assets.RegisterTemplate(StarsPopupTemplate.Address, StarsPopupTemplate.Build);
        assets.RegisterTemplate(OfferPopupTemplate.Address, OfferPopupTemplate.Build);
        // The root lists the world popups too, so their templates come with it.
        Hotelier.Game.World.Popups.WorldPopups.Register(runtime);
        Hotelier.Game.Ui.Popups.Staff.StaffPopupTemplates.Register(runtime);
    }
}
