namespace Hotelier.Game.World.Upgrades;

public sealed partial class RoomUpgradeData
{
    public sealed class PopupOptionInfo
    {
        public string? sprite;

        /// <summary>The option is taken through a rewarded advert and earns the rewarded room's stars.</summary>
        public bool isRw;
    }
}
