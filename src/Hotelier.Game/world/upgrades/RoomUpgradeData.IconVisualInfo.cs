using Hotelier.Game.Ui;
using Hotelier.Game.World.Zones;

namespace Hotelier.Game.World.Upgrades;

public sealed partial class RoomUpgradeData
{
    /// <summary>How a kind of floor zone looks: its icon (a glyph name), its name and the name's format.</summary>
    public sealed class IconVisualInfo
    {
        public FloorZoneType type;
        public string icon = "";
        public LocalizationKeys name;
        public string specialFormat = "";
    }
}
