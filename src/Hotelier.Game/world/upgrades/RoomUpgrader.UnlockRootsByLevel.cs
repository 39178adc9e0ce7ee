using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Rendering;

namespace Hotelier.Game.World.Upgrades;

public partial class RoomUpgrader
{
    /// <summary>The variants of one level.</summary>
    public sealed class UnlockRootsByLevel
    {
        public int level;
        public List<UpgradeItemInfo> upgradeItems = [];
    }

    /// <summary>One variant: the objects it shows and the colours it gives renderers.</summary>
    public sealed class UpgradeItemInfo
    {
        public List<SceneObject> objectsToEnable = [];
        public List<RendererMaterialSwitchInfo> renderersToChange = [];
        public bool isRw;
    }

    /// <summary>The renderer takes the first of the new looks (our primitives have one colour each).</summary>
    public sealed class RendererMaterialSwitchInfo
    {
        public ShapeRenderer? renderer;
        public List<Color> newMaterials = [];
    }
}
