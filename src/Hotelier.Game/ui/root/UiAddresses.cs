/*
 * Addresses shared by registration and lookup; for one without a template, UiInstantiator logs an
 * error and passes null on.
 */
namespace Hotelier.Game.Ui.Root;

/// <summary>Where the interface's own templates are registered.</summary>
public static class UiAddresses
{
    public const string Root = "Ui/Root";
    public const string Hud = "Ui/Screens/Hud";
    public const string SettingsPopup = "Ui/Popups/SettingsPopup";
    public const string VipNotification = "Ui/Hud/VipNotification";
    public const string TargetPointer = "Ui/Hud/TargetPointer";
}
