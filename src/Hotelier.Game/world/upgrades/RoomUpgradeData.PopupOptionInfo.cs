using Hotelier.Engine;

namespace Hotelier.Game.World.Upgrades;

public sealed partial class RoomUpgradeData
{
    public sealed class PopupOptionInfo
    {
        /// <summary>The option's picture (an icon name).</summary>
        public string? sprite;

        public Color selectionColor = Color.White;

        /// <summary>The option is taken through a rewarded advert and earns the rewarded room's stars.</summary>
        public bool isRw;
    }
}
