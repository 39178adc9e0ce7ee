namespace Hotelier.Game.Ui.Screens;

public sealed partial class ScreenManager
{
    /// <summary>Which template address a screen type is instantiated from.</summary>
    public sealed record ScreenByType(ScreenType type, string prefab);
}
