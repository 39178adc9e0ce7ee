using Hotelier.Engine.Objects;
using Hotelier.Game.Services.Vfx;

namespace Hotelier.Game.World.Cleaning;

public partial class CleaningZoneWithVfx
{
    /// <summary>An effect and the object it plays under.</summary>
    public sealed class ItemVfxInfo
    {
        public Transform? item;
        public VfxType vfxType;
    }
}
