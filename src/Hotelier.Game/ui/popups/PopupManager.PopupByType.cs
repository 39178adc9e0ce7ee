namespace Hotelier.Game.Ui.Popups;

public sealed partial class PopupManager
{
    /// <summary>Which template address a popup type is instantiated from.</summary>
    public sealed record PopupByType(PopupType type, string prefab);
}
