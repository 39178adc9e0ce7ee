using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Rendering;

namespace Hotelier.Game.World.Upgrades;

/// <summary>
/// One variant of one room level, as a layout file writes it: the room upgrader beside it
/// gathers these into its levels when it has none of its own. A level with nothing to show
/// still needs one, since the count of levels is the room's highest level.
/// </summary>
public sealed class RoomUpgradeVariant : Component
{
    public int level = 1;
    public int option;
    public bool isRw;
    public List<SceneObject> objectsToEnable = [];
    public ShapeRenderer? renderer;
    public Color color = Color.White;
}
